using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Game;

namespace MergeLegion.Desktop.Hosting;

/// <summary>The engine's start-up order, the same with a window and without one.</summary>
internal static class GameStartup
{
    public static FrameLoop Start(DesktopOptions options, string startScene)
    {
        FrameLoop.ResetEngine();
        if (options.Seed is { } seed) Rng.Seed(seed);
        Clock.Source = new SystemClock();

        // Preference store: Prefs.Use(new SqlitePrefsBackend(options.DataDir)) goes here, after the reset and before a scene reads a key.
        // Audio: the Raylib audio backend (the silent one under --mute or without a sound device) is plugged in here.

        GameApp.RegisterScenes();
        SceneManager.LoadSceneNow(startScene);
        return new FrameLoop();
    }
}
