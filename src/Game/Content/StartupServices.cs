using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Content;

/// <summary>
/// The run-long service objects every load of the game scene carries: the start-up component and the
/// analytics logger. The first copies survive; the copies of a reloaded scene destroy themselves.
/// </summary>
public static class StartupServices
{
    public static void Build()
    {
        new GameObject(nameof(CommonService)).AddComponent<CommonService>();
        new GameObject(nameof(FireBaseManager)).AddComponent<FireBaseManager>();
    }
}
