using System.Globalization;
using System.Text.RegularExpressions;
using MergeLegion.Bench.Launch;
using MergeLegion.Desktop.Hosting;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;
using MergeLegion.Game.Galleries;

namespace MergeLegion.Bench.Window;

/// <summary>
/// `bench -- window [runs] [--game PATH] [--shots DIR] [--save DIR]`: the built game in a 540 × 960 window (under xvfb-run when
/// there is no display, so on the software rasteriser), as a player runs it, twice: the board of a save
/// with a full board of sixteen troops, and the staged 16-against-16 battle at the same stage.
/// Each run is a fresh process with a fresh copy of the save; the figures come from the game's own
/// `--log` summary after its warm-up frames: frames per second, the main thread's own processor time
/// per frame and the triangles per frame. The median of the runs is the figure. `--game` measures
/// another build of the game (its MergeLegion.dll or apphost), for before-and-after comparisons;
/// `--shots` keeps the last frame of each scene's first run as a PNG in the folder, to look at;
/// `--save DIR` only writes the save into that folder, to play or look at the same board.
/// </summary>
public sealed partial class WindowBench : IBenchCommand
{
    /// <summary>The staged battle's stage, by the water, as on the screenshots of a full board.</summary>
    private const int Stage = StagedBattleGallery.Stage;

    private const int Coins = 5_000_000;
    private const int DefaultRuns = 3;

    /// <summary>Ten measured seconds at 60 fps after the game's warm-up; the staged battle is still being fought by then.</summary>
    private const int MeasuredFrames = 600;

    private const double TargetFps = 58;

    private static readonly (string Name, string Shot, string[] Args)[] Scenes =
    [
        ("board", "board.png", []),
        ("16 v 16 battle", "battle.png", ["--gallery", "staged-battle"]),
    ];

    /// <summary>Levels of the full board, melee and ranged mixed, as a few chapters of play leave it.</summary>
    private static readonly (int Level, bool Melee)[] Board =
    [
        (6, true), (6, true), (5, false), (5, false), (5, true), (4, true), (4, false), (3, false),
        (3, true), (5, true), (4, false), (2, false), (2, true), (7, true), (4, false), (3, false),
    ];

    public string Name => "window";

    public int Run(string[] args)
    {
        var runs = DefaultRuns;
        var game = Path.Combine(AppContext.BaseDirectory, "MergeLegion.dll");
        string? shots = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game" && i + 1 < args.Length) game = Path.GetFullPath(args[++i]);
            else if (args[i] == "--shots" && i + 1 < args.Length) shots = Path.GetFullPath(args[++i]);
            else if (args[i] == "--save" && i + 1 < args.Length) return WriteSave(Path.GetFullPath(args[++i]));
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
        }

        var figures = new List<string>();
        foreach (var (name, file, sceneArgs) in Scenes)
        {
            var results = new List<Result>();
            for (var run = 1; run <= runs; run++)
            {
                var shot = run == 1 && shots != null ? Path.Combine(shots, file) : null;
                var result = RunOnce(game, sceneArgs, shot);
                if (result == null) return 1;
                results.Add(result);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} run {run}: {result.WithAllThreads()} (load average {LoadAverage.Read()})"));
            }

            var median = Result.Median(results);
            figures.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {median}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} median: {median.WithAllThreads()}"));
            if (median.Fps < TargetFps) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: below the {TargetFps:F0} fps target"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window: {string.Join("; ", figures)} (540 × 960, median of {runs})"));
        return 0;
    }

    /// <summary>One fresh game process on a fresh copy of the save; null when it failed.</summary>
    private static Result? RunOnce(string game, string[] sceneArgs, string? shot)
    {
        var dataDir = Directory.CreateTempSubdirectory("merge-legion-window-").FullName;
        try
        {
            WriteSave(dataDir);
            var frames = (FrameStats.WarmUpFrames + MeasuredFrames).ToString(CultureInfo.InvariantCulture);
            string[] gameArgs = ["--window", "540x960", "--log", "--mute", "--frames", frames, "--data-dir", dataDir, .. sceneArgs, .. shot == null ? [] : new[] { "--screenshot", shot }];
            var (exitCode, errors) = GameLauncher.Run(game, gameArgs);
            var summary = SummaryLine().Match(errors);
            if (exitCode == 0 && summary.Success) return Result.From(summary);
            Console.Error.WriteLine($"The game run failed (exit code {exitCode}):");
            Console.Error.WriteLine(errors);
            return null;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The save: stage, coins and a full board, written through the game's own store as it writes them.</summary>
    private static int WriteSave(string dataDir)
    {
        FrameLoop.ResetEngine();
        Log.Enabled = false;
        Prefs.Use(new SqlitePrefsBackend(dataDir));
        PlayerData.Stage = Stage;
        PlayerData.Coin = Coins;
        var board = PlayerSlotData.instance;
        board.inited = true;
        for (var i = 0; i < Board.Length; i++) board.SetSlotData(i, new SlotData(Board[i].Level, Board[i].Melee));
        board.Destroy();
        Prefs.Close();
        return 0;
    }

    [GeneratedRegex(@"after warm-up: (?<fps>[\d.]+) fps, (?<cpu>[\d.]+) ms main-thread CPU time per frame .*?, (?<all>[\d.]+) ms CPU time per frame on all threads, (?<triangles>\d+) triangles per frame")]
    private static partial Regex SummaryLine();

    private sealed record Result(double Fps, double CpuMilliseconds, double AllThreadsMilliseconds, long Triangles)
    {
        public static Result From(Match match) => new(
            double.Parse(match.Groups["fps"].Value, CultureInfo.InvariantCulture),
            double.Parse(match.Groups["cpu"].Value, CultureInfo.InvariantCulture),
            double.Parse(match.Groups["all"].Value, CultureInfo.InvariantCulture),
            long.Parse(match.Groups["triangles"].Value, CultureInfo.InvariantCulture));

        /// <summary>The median of each figure on its own.</summary>
        public static Result Median(List<Result> results)
        {
            static T Middle<T>(IEnumerable<T> values) => values.Order().ElementAt(values.Count() / 2);
            return new Result(Middle(results.Select(r => r.Fps)), Middle(results.Select(r => r.CpuMilliseconds)),
                Middle(results.Select(r => r.AllThreadsMilliseconds)), Middle(results.Select(r => r.Triangles)));
        }

        /// <summary>The figure as the bench's last line gives it.</summary>
        public override string ToString()
            => string.Create(CultureInfo.InvariantCulture, $"{Fps:F1} fps, {CpuMilliseconds:F2} ms main-thread CPU per frame, {Triangles} triangles per frame");

        /// <summary>With the processor time of all the game's threads, for the lines of the runs.</summary>
        public string WithAllThreads()
            => string.Create(CultureInfo.InvariantCulture, $"{this}, {AllThreadsMilliseconds:F1} ms CPU per frame on all threads");
    }
}
