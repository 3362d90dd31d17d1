using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>
/// The advertising side of the game in a fresh engine: a local ad network whose loads take no time and
/// whose fate is scripted, the analytics start-up finished, the advertising façade created and the
/// network started. The event files start empty when the test begins.
/// </summary>
public sealed class AdsTestGame : IDisposable
{
    public static readonly GameSettings Settings = new()
    {
        Rewarded = new AdFormatSettings(LoadDelaySeconds: 0, FillRate: 1, ShowSeconds: 5),
        Interstitial = new AdFormatSettings(LoadDelaySeconds: 0, FillRate: 1, ShowSeconds: 3),
        Banner = new AdFormatSettings(LoadDelaySeconds: 0, FillRate: 1, ShowSeconds: 0),
        AppOpen = new AdFormatSettings(LoadDelaySeconds: 2, FillRate: 1, ShowSeconds: 4),
    };

    public AdsTestGame(bool startAnalytics = true, params AdFormat[] noFill)
    {
        Fate.NoFill.UnionWith(noFill);
        Data = new ServiceTestData();
        GameSettings.Use(Settings);
        RemoteConfigController.instance.TimeBetweenShowIntersAd = 15f;
        RemoteConfigController.instance.OpenAdId = null;
        Network = new LocalAdNetwork(Settings, Fate);
        LocalAdNetwork.Use(Network);
        if (startAnalytics)
        {
            var analytics = new GameObject("Firebase").AddComponent<FireBaseManager>();
            Data.StepUntil(() => analytics.inited);
        }

        Ads = AdsManager.Instance;
        Data.Step();
        ClearEvents();
    }

    public ServiceTestData Data { get; }

    public ScriptedFate Fate { get; } = new();

    public LocalAdNetwork Network { get; }

    public AdsManager Ads { get; }

    public List<string> Analytics => EventLines.Analytics(Data);

    public List<string> Attribution => EventLines.Attribution(Data);

    /// <summary>An audio manager playing a looping music track, as on the board screen.</summary>
    public AudioSource PlayMusic()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        AudioManager.instance = null;
        var holder = new GameObject("AudioManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<AudioManager>();
        manager.sounds = [new Sound { audioType = AudioType.Bg1, clip = new AudioClip("Bg1", new float[1000], 1000), loop = true }];
        holder.SetActive(true);
        manager.Play(AudioType.Bg1);
        return manager.sounds[0].source!;
    }

    public void ClearEvents()
    {
        File.Delete(Data.PathOf(AnalyticsService.FileName));
        File.Delete(Data.PathOf(AttributionService.FileName));
    }

    public void Dispose()
    {
        RemoteConfigController.instance.TimeBetweenShowIntersAd = 15f;
        AudioManager.instance = null;
        LocalAdNetwork.Use(new LocalAdNetwork(GameSettings.BuiltIn));
        Data.Dispose();
    }
}
