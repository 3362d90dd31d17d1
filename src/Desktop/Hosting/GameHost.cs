using MergeLegion.Desktop.CommandLine;
using MergeLegion.Game;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Desktop.Hosting;

/// <summary>Runs the game as the options say: checks the start scene, prepares the data folder and the log, picks the host.</summary>
internal static class GameHost
{
    public static int Run(DesktopOptions options)
    {
        var timeline = new StartupTimeline();
        var startScene = GameApp.StartScene(options.Gallery);
        if (startScene == null)
        {
            var known = GameApp.GalleryNames;
            Console.Error.WriteLine($"Unknown gallery: {options.Gallery}");
            Console.Error.WriteLine(known.Count > 0 ? $"Known galleries: {string.Join(", ", known)}" : "There are no galleries yet");
            return ExitCode.Usage;
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot create the data folder {options.DataDir}: {e.Message}");
            return ExitCode.Failure;
        }

        using var log = options.Log ? LogMirror.Start(options.DataDir) : null;
        SoundLibrary.BeginSynthesis();
        return options.Headless ? HeadlessHost.Run(options, startScene) : DesktopHost.Run(options, startScene, timeline);
    }
}
