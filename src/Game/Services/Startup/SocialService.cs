using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop's social service: it starts at once (reporting back on the next frame), records
/// activations of the game in the log, and never has a logged-in player.
/// </summary>
public static class SocialService
{
    public static bool IsInitialized => ServiceRun.Current.socialStarted;

    public static bool IsLoggedIn => false;

    public static void Init(Action onInitComplete) =>
        MainThread.ContinueOnMainThread(Task.CompletedTask, _ =>
        {
            ServiceRun.Current.socialStarted = true;
            Log.Info("Social: initialised.");
            onInitComplete();
        });

    public static void ActivateApp() => Log.Info("Social: activation of the game recorded.");
}
