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
    /// <summary>
    /// The store the game plays on, already opening on a worker: a gallery shows screens (a won stage's
    /// reward among them) and must not change the saved game, so it plays on one in memory.
    /// </summary>
    public static IPrefsBackend OpenStore(DesktopOptions options)
        => options.Gallery == null ? new OpeningStore(new SqlitePrefsBackend(options.DataDir)) : new MemoryPrefsBackend();

    /// <param name="store">The store from <see cref="OpenStore"/>, when it was opened ahead; opened here otherwise.</param>
    public static FrameLoop Start(DesktopOptions options, string startScene, IPrefsBackend? store = null, StartupTimeline? timeline = null)
    {
        GameRun.Reset();
        if (options.Seed is { } seed) Rng.Seed(seed);
        Clock.Source = new SystemClock();

        GamePaths.DataDirectory = options.DataDir;
        Config.creativeTools = options.Creative;
        Prefs.ValuesCheck = StoredValues.Check;
        Prefs.Use(store ?? OpenStore(options));
        timeline?.Mark("store");
        AudioDevice.Backend = OpenAudio(options);
        timeline?.Mark("sound device");

        GameApp.RegisterScenes();
        SceneManager.LoadSceneNow(startScene);
        timeline?.Mark("scene");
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
