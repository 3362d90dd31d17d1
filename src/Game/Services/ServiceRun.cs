namespace MergeLegion.Game.Services;

/// <summary>
/// What the services hold for one run of the game: the advertising network with its app-open
/// advertisement, the installation's identifier once read, whether the social service has started. Each
/// is made on first use; a new run (<c>GameRun.Reset</c>) begins with an empty one, so nothing of the last
/// run's ads, loads or counts carries over. The settings are not here: the caller of a run chooses them.
/// </summary>
internal sealed class ServiceRun
{
    public static ServiceRun Current { get; private set; } = new();

    public LocalAdNetwork? adNetwork;
    public AppOpenAdManager? appOpenAd;
    public string? deviceIdentifier;
    public bool socialStarted;

    public static void Begin() => Current = new ServiceRun();
}
