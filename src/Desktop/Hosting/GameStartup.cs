using MergeLegion.Desktop.Audio;
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game;
using MergeLegion.Game.Services;

namespace MergeLegion.Desktop.Hosting;

/// <summary>The engine's start-up order, the same with a window and without one.</summary>
internal static class GameStartup
{
    public static FrameLoop Start(DesktopOptions options, string startScene, StartupTimeline? timeline = null)
    {
        FrameLoop.ResetEngine();
        if (options.Seed is { } seed) Rng.Seed(seed);
        Clock.Source = new SystemClock();

        GamePaths.DataDirectory = options.DataDir;
        Prefs.Use(new SqlitePrefsBackend(options.DataDir));
        timeline?.Mark("store");
        AudioDevice.Backend = (IAudioBackend?)RaylibAudioBackend.TryCreate(options.Mute) ?? new SilentAudioBackend();
        timeline?.Mark("sound device");

        GameApp.RegisterScenes();
        SceneManager.LoadSceneNow(startScene);
        timeline?.Mark("scene");
        return new FrameLoop();
    }
}
