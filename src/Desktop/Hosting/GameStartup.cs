using MergeLegion.Desktop.Audio;
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;

namespace MergeLegion.Desktop.Hosting;

/// <summary>The engine's start-up order, the same with a window and without one.</summary>
internal static class GameStartup
{
    public static FrameLoop Start(DesktopOptions options, string startScene)
    {
        GameRun.Reset();
        if (options.Seed is { } seed) Rng.Seed(seed);
        Clock.Source = new SystemClock();

        GamePaths.DataDirectory = options.DataDir;
        Config.creativeTools = options.Creative;
        Prefs.ValuesCheck = StoredValues.Check;
        // A gallery shows screens (a won stage's reward among them); it must not change the saved game.
        Prefs.Use(options.Gallery == null ? new SqlitePrefsBackend(options.DataDir) : new MemoryPrefsBackend());
        AudioDevice.Backend = OpenAudio(options);

        GameApp.RegisterScenes();
        SceneManager.LoadSceneNow(startScene);
        return new FrameLoop();
    }

    private static IAudioBackend OpenAudio(DesktopOptions options)
    {
        // Headless frames run faster than real time: nothing they play could be heard as the game sounds.
        if (options.Headless)
        {
            Log.Info("Audio: headless; sounds play silently.");
            return new SilentAudioBackend();
        }

        return (IAudioBackend?)RaylibAudioBackend.TryCreate(options.Mute) ?? new SilentAudioBackend();
    }
}
