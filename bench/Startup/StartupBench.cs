using System.Diagnostics;
using System.Globalization;
using MergeLegion.Bench.Processes;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Content.Sounds;
using MergeLegion.Game.Services;

namespace MergeLegion.Bench.Startup;

/// <summary>
/// `bench -- startup [runs]`: launch to the first drawn frame of the game scene with every effect synthesised,
/// in fresh processes (what a player waits for: runtime start, code compiled on first use, the sounds
/// rendered on a worker while the store opens and the scene is built), and when the music made behind
/// them is ready while frames run. Each run starts this program again
/// with a fresh data folder, in the host's order without a window; the median run is the figure.
/// </summary>
public sealed class StartupBench : IBenchCommand
{
    private const string ChildFlag = "--child";
    private const string ChildPrefix = "startup-run:";
    private const int DefaultRuns = 5;
    private const double TargetMilliseconds = 1000;

    public string Name => "startup";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == ChildFlag) return RunChild();
        var runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultRuns;

        var results = new List<RunResult>();
        for (var i = 0; i < runs; i++)
        {
            var result = LaunchChild();
            if (result == null) return 1;
            results.Add(result);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"run {i + 1}: {result.Total:F0} ms to the first frame (runtime start {result.RuntimeStart:F0}, store {result.Store:F0}, scene with its sounds {result.Scene:F0}, first frame {result.Frame:F0})"));
        }

        results.Sort((a, b) => a.Total.CompareTo(b.Total));
        var median = results[results.Count / 2];
        var verdict = median.Total < TargetMilliseconds ? "under" : "OVER";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: {median.Total:F0} ms from launch to the first frame with {median.Clips} effects synthesised, the music ready {median.Music:F0} ms after launch (median of {runs}, best {results[0].Total:F0}; {verdict} the {TargetMilliseconds:F0} ms target)"));
        return 0;
    }

    /// <summary>Starts this program again as one measured run and reads its result line.</summary>
    private static RunResult? LaunchChild()
    {
        var run = ChildOutput.Run(BenchProcess.Self("startup", ChildFlag));
        if (run.ExitCode == 0 && run.After(ChildPrefix) is { } result) return RunResult.Parse(result);
        run.Report("The measured run");
        return null;
    }

    /// <summary>One measured start in this fresh process, in the order of the game's host.</summary>
    private static int RunChild()
    {
        var sinceLaunch = ProcessAge();
        var watch = Stopwatch.StartNew();
        var dataDir = Directory.CreateTempSubdirectory("merge-legion-startup-").FullName;
        try
        {
            SoundLibrary.BeginSynthesis();
            FrameLoop.ResetEngine();
            Clock.Source = new SystemClock();
            Screen.width = 540;
            Screen.height = 960;
            GamePaths.DataDirectory = dataDir;
            Prefs.Use(new SqlitePrefsBackend(dataDir));
            AudioDevice.Backend = new SilentAudioBackend();
            var store = watch.Elapsed.TotalMilliseconds;

            // The scene's audio manager takes the clips, waiting for the worker if it is still rendering.
            GameApp.RegisterScenes();
            SceneManager.LoadSceneNow(GameApp.GameSceneName);
            var scene = watch.Elapsed.TotalMilliseconds - store;

            var loop = new FrameLoop();
            loop.RunFrame(1f / 60f);
            loop.Draw(new DrawList());
            var total = sinceLaunch + watch.Elapsed.TotalMilliseconds;
            var frame = total - sinceLaunch - store - scene;
            var clips = CountClips();

            // The music is made in the background once the first frame is shown, as the hosts do: frames go on until it is there.
            SoundLibrary.BeginMusicSynthesis();
            while (!SoundLibrary.MusicReady && watch.Elapsed.TotalSeconds < 30) loop.RunFrame(1f / 60f);
            var music = sinceLaunch + watch.Elapsed.TotalMilliseconds;
            loop.Quit();

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ChildPrefix}{total:F1} {sinceLaunch:F1} {store:F1} {scene:F1} {frame:F1} {clips} {music:F1}"));
            return clips == SoundLibrary.Definitions.Count(d => !d.Loop) && SoundLibrary.MusicReady ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The manager's sounds whose clip has its samples.</summary>
    private static int CountClips()
    {
        var count = 0;
        foreach (var sound in AudioManager.instance?.sounds ?? [])
        {
            if (sound.clip is { samples: > 0 }) count++;
        }

        return count;
    }

    private static double ProcessAge()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private sealed record RunResult(double Total, double RuntimeStart, double Store, double Scene, double Frame, int Clips, double Music)
    {
        public static RunResult Parse(string line)
        {
            var parts = line.Trim().Split(' ');
            double At(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
            return new RunResult(At(0), At(1), At(2), At(3), At(4), int.Parse(parts[5], CultureInfo.InvariantCulture), At(6));
        }
    }
}
