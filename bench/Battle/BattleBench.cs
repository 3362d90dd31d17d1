using System.Diagnostics;
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tools;

namespace MergeLegion.Bench.Battle;

/// <summary>
/// `bench -- battle [battles] [time scale]`: the real game scene with a staged line-up of 16 player troops against 16
/// enemies, half of each side shooting projectiles, played headless at 1/60 s per frame with a manual
/// system clock. The scene is loaded afresh for every battle, as the game does; forty unmeasured
/// battles (a few seconds) come first, which fill the pool and the caches and let the runtime finish
/// optimising the frame code, as it has by the time a player is a few battles in. Of the measured
/// battles the frames of the fight count, from one second
/// after the start (while the freshly loaded screens settle) to the frame that decides it; the lead-in and
/// the closing second are not. The figures: game seconds played per second of processor time, and the
/// managed bytes allocated per measured frame. A time scale above 1 plays the battle fast-forward the way
/// the match flow's time scale does: more game time per frame, attack pauses still on the system clock.
/// </summary>
public sealed class BattleBench : IBenchCommand
{
    private const string SceneName = "BattleBench";
    private const int PerSide = 16;
    private const int PlayerLevel = 6;
    private const int EnemyLevel = 6;
    private const float FrameSeconds = 1f / 60f;
    private const int FrameLimit = 60 * 180;
    private const int ClosingFrames = 70;
    private const int SettleFrames = 60;
    private const int WarmUpBattles = 40;

    public string Name => "battle";

    public int Run(string[] args)
    {
        var battles = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 20;
        var timeScale = args.Length > 1 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale > 0f ? scale : 1f;
        FrameLoop.ResetEngine();
        Log.Enabled = false;
        Prefs.Use(new MemoryPrefsBackend());
        Rng.Seed(11);
        var clock = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
        Clock.Source = clock;
        PlayerData.Stage = 7;
        SceneManager.Register(SceneName, Build);
        var loop = new FrameLoop();

        var measure = new Measure();
        for (var i = 0; i < WarmUpBattles; i++) Play(loop, clock, timeScale, null);
        for (var i = 0; i < battles; i++) Play(loop, clock, timeScale, measure);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battles: {battles} of {PerSide} against {PerSide}, frames in play: {measure.Frames}, wins: {measure.Wins}"));
        var speed = measure.SimulatedSeconds / measure.Clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle: {speed:0} simulated seconds per real second, {(double)measure.Allocated / Math.Max(1, measure.Frames):0.0} bytes allocated per frame"));
        return 0;
    }

    /// <summary>One attempt: the scene loads, the staged battle starts by itself and is played to its outcome.</summary>
    private static void Play(FrameLoop loop, ManualClock clock, float timeScale, Measure? measure)
    {
        SceneManager.LoadSceneNow(SceneName);
        var match = GameManager.instance!;
        match.timeScale = timeScale;
        var frames = 0;
        while (!match.IsPlay && frames++ < FrameLimit) Step(loop, clock);
        for (var i = 0; i < SettleFrames && !match.IsGameOver; i++) Step(loop, clock);
        while (!match.IsGameOver && frames++ < FrameLimit)
        {
            if (measure == null) Step(loop, clock);
            else measure.Step(loop, clock);
        }

        if (measure != null && match.gameState == GameState.Win) measure.Wins++;
        // The closing routine takes every unit, shot and effect back to the pool a second later.
        for (var i = 0; i < ClosingFrames; i++) Step(loop, clock);
    }

    private static void Step(FrameLoop loop, ManualClock clock)
    {
        clock.Advance(FrameSeconds);
        loop.RunFrame(FrameSeconds);
    }

    private static void Build(Scene scene)
    {
        GameScene.Build(scene);
        StagedBattle.Add(PerSide, PlayerLevel, EnemyLevel);
    }

    /// <summary>Time, allocation and game time over the measured frames.</summary>
    private sealed class Measure
    {
        public Stopwatch Clock { get; } = new();

        public long Allocated { get; private set; }

        public int Frames { get; private set; }

        public double SimulatedSeconds { get; private set; }

        public int Wins { get; set; }

        public void Step(FrameLoop loop, ManualClock clock)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Clock.Start();
            BattleBench.Step(loop, clock);
            Clock.Stop();
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames++;
            SimulatedSeconds += Time.deltaTime;
        }
    }
}
