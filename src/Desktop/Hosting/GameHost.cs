/*
 * Turns the parsed options into the process's exit code. A failed check prints to standard error
 * and returns before the later steps, so an unknown gallery creates no folder and a second copy
 * stops before the log or the store is opened. The chosen host runs the whole game inside its
 * call.
 */
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Game;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Desktop.Hosting;

/// <summary>Runs the game as the options say: checks the start scene, prepares and locks the data folder, starts the log, picks the host.</summary>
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

        // Needs the folder created above: in a missing one TryTake would return an unlocked
        // instance, not null, and the game would run unguarded.
        using var folderLock = DataFolderLock.TryTake(options.DataDir);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"{DataFolderLock.AlreadyRunning} ({options.DataDir})");
            return ExitCode.Failure;
        }

        // Declared after the lock, so disposed before it: the folder stays held until the log is
        // closed.
        using var log = options.Log ? LogMirror.Start(options.DataDir) : null;
        RaylibLog.Route();
        SoundLibrary.BeginSynthesis();
        using var quit = new QuitRequest();
        return options.Headless ? HeadlessHost.Run(options, startScene, quit) : DesktopHost.Run(options, startScene, quit, timeline);
    }
}
