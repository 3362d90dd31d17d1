using System.Globalization;
using System.Text;
using MergeLegion.Bench.Processes;

namespace MergeLegion.Bench.Battle;

/// <summary>
/// `bench -- battle-scale [battles] [rounds]`: staged battles of 4, 8, 16, 32 and 64 troops a side, each size in a
/// process of its own, the sizes taking turns for three rounds (the runtime then optimises the frame code for that size alone), warmed up over ten
/// unmeasured battles. The figure per size is the thread's own processor time per measured frame, with
/// the cost per troop and the step from the size before. Battles of one seed and size are the same every
/// run, so the sizes can be compared between builds.
/// </summary>
public sealed class BattleScaleBench : IBenchCommand
{
    private const string ChildFlag = "--child";
    private const string ChildPrefix = "battle-scale-run:";
    private const int WarmUpBattles = 10;
    private const int Rounds = 3;
    private static readonly int[] Sizes = [4, 8, 16, 32, 64];

    public string Name => "battle-scale";

    public int Run(string[] args)
    {
        if (args.Length > 2 && args[0] == ChildFlag) return RunChild(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
        var battles = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 10;
        var rounds = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : Rounds;

        // The sizes take turns round after round, so a busy spell on a shared machine weighs on every size
        // alike instead of on whichever size it happened to meet; each size's figure is its median.
        var runs = Sizes.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < Sizes.Length; i++)
            {
                var micros = LaunchChild(Sizes[i], battles);
                if (micros == null) return 1;
                runs[i].Add(micros.Value);
            }
        }

        var line = new StringBuilder("battle-scale: µs per frame at");
        double? before = null;
        for (var i = 0; i < Sizes.Length; i++)
        {
            var size = Sizes[i];
            var micros = Median(runs[i]);
            var step = before is { } previous ? string.Create(CultureInfo.InvariantCulture, $", ×{micros / previous:0.00}") : string.Empty;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{size} a side: {micros:0.0} µs per frame (median of {rounds}: {string.Join(", ", runs[i].Select(m => m.ToString("0.0", CultureInfo.InvariantCulture)))}), {micros / (2 * size):0.00} µs per troop{step}"));
            line.Append(CultureInfo.InvariantCulture, $" {size}: {micros:0.0}{(size == Sizes[^1] ? string.Empty : ",")}");
            before = micros;
        }

        Console.WriteLine(line.ToString());
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static double? LaunchChild(int size, int battles)
    {
        var run = ChildOutput.Run(BenchProcess.Self("battle-scale", ChildFlag, size.ToString(CultureInfo.InvariantCulture), battles.ToString(CultureInfo.InvariantCulture)));
        foreach (var report in run.Lines)
        {
            if (!report.StartsWith(ChildPrefix, StringComparison.Ordinal)) Console.WriteLine(report);
        }

        if (run.ExitCode == 0 && run.After(ChildPrefix) is { } micros) return double.Parse(micros, CultureInfo.InvariantCulture);
        run.Report($"The run of {size} a side");
        return null;
    }

    private static int RunChild(int size, int battles)
    {
        var battle = new StagedBattle(size, BattleBench.Start());
        for (var i = 0; i < WarmUpBattles; i++) battle.Play(1f, null);
        var measure = new BattleMeasure();
        for (var i = 0; i < battles; i++) battle.Play(1f, measure);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{size} a side: {battles} battles, {measure.Frames} frames in play, {measure.Wins} won, {measure.Deaths.Count} deaths, {measure.BytesPerFrame:0.0} bytes per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ChildPrefix}{measure.MicrosecondsPerFrame:0.000}"));
        return 0;
    }
}
