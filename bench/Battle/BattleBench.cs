using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Bench.Battle;

/// <summary>
/// `bench -- battle [battles] [time scale] [--deaths FILE]`: a <see cref="StagedBattle"/> of 16 troops against
/// 16, half of each side shooting projectiles. Forty unmeasured battles (a few seconds) come first, which
/// fill the pool and the caches and let the runtime finish optimising the frame code, as it has by the time
/// a player is a few battles in. The figures: game seconds played per second of the thread's own processor
/// time, and the managed bytes allocated per measured frame; the first battle's allocation, while the pool
/// and the caches grow, is printed beside them. A time scale above 1 plays the battle fast-forward the way
/// the match flow's time scale does: more game time per frame, attack pauses still on the system clock.
/// `--deaths FILE` writes who fell in the measured battles, frame by frame; its digest is printed either way.
/// </summary>
public sealed class BattleBench : IBenchCommand
{
    private const int PerSide = 16;
    private const int WarmUpBattles = 40;

    public string Name => "battle";

    public int Run(string[] args)
    {
        var deathsFile = DeathsFile(ref args);
        var battles = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 20;
        var timeScale = args.Length > 1 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale > 0f ? scale : 1f;
        var battle = new StagedBattle(PerSide, Start());

        var first = new BattleMeasure();
        battle.Play(timeScale, first);
        for (var i = 1; i < WarmUpBattles; i++) battle.Play(timeScale, null);
        var measure = new BattleMeasure();
        for (var i = 0; i < battles; i++) battle.Play(timeScale, measure);
        if (deathsFile != null) File.WriteAllText(deathsFile, measure.Deaths.Text());

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battles: {battles} of {PerSide} against {PerSide}, frames in play: {measure.Frames}, wins: {measure.Wins}, deaths: {measure.Deaths.Count} (digest {measure.Deaths.Digest()})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first battle: {first.BytesPerFrame:0.0} bytes per frame, {first.AllocatingFrames} of {first.Frames} frames allocating; measured: {measure.AllocatingFrames} frames allocating, at most {measure.MostInOneFrame} bytes"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle: {measure.SimulatedPerProcessorSecond:0} simulated seconds per real second, {measure.BytesPerFrame:0.0} bytes allocated per frame"));
        return 0;
    }

    /// <summary>A fresh engine with an empty store at stage 7, a fixed seed and a manual system clock.</summary>
    internal static ManualClock Start()
    {
        FrameLoop.ResetEngine();
        Log.Enabled = false;
        Prefs.Use(new MemoryPrefsBackend());
        Rng.Seed(11);
        var clock = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
        Clock.Source = clock;
        PlayerData.Stage = 7;
        return clock;
    }

    /// <summary>Takes `--deaths FILE` out of the arguments.</summary>
    private static string? DeathsFile(ref string[] args)
    {
        var at = Array.IndexOf(args, "--deaths");
        if (at < 0 || at + 1 >= args.Length) return null;
        var file = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return file;
    }
}
