using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;

namespace MergeLegion.Game;

/// <summary>
/// Starts a run afresh within one process, as a launch does: the engine's own reset, then every run-wide
/// holder of the game back to its launch state: the kept progress, the board store, the run's flags and
/// counters, the screen classification, the remote values and what the services hold for a run
/// (<see cref="ServiceRun"/>: the advertising network, the device identifier, the social service's start).
/// The store, the clock, the seed, the settings and the launch options stay the caller's to choose.
/// </summary>
public static class GameRun
{
    public static void Reset()
    {
        FrameLoop.ResetEngine();
        PlayerData.ResetCaches();
        PlayerSlotData.Forget();
        Config.ResetRun();
        ScreenUtils.ResetShared();
        RemoteConfigController.instance.ResetValues();
        ServiceRun.Begin();
    }
}
