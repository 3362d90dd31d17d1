using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Runs once at the start of the application: fixes the frame rate, switches the log off (the host
/// keeps it on for --log through Log.KeepOn), starts the attribution service and starts (or
/// reactivates) the social service. Keeps one instance for the run.
/// </summary>
public sealed class CommonService : Component
{
    public const int FrameRate = 60;

    public static CommonService? instance;

    /// <summary>Starts or reactivates the social service.</summary>
    public void InitComponent()
    {
        Log.Info("Begin InitComponent");
        if (SocialService.IsInitialized) SocialService.ActivateApp();
        else SocialService.Init(OnInitComplete);
        Log.Info("End InitComponent");
    }

    public void OnInitComplete()
    {
        if (!SocialService.IsInitialized)
        {
            Log.Warning("Failed to Initialize the social SDK");
            return;
        }

        SocialService.ActivateApp();
        Log.Info("Success - Check log for details");
        Log.Info("Success Response: OnInitComplete Called\n");
        Log.Info($"OnInitCompleteCalled IsLoggedIn='{SocialService.IsLoggedIn}' IsInitialized='{SocialService.IsInitialized}'");
    }

    protected override void Awake()
    {
        if (!IsGone(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        transform.SetParent(null);
        instance = this;
        DontDestroyOnLoad(gameObject);
        Application.targetFrameRate = FrameRate;
    }

    protected override void Start()
    {
        if (instance != this) return;
        Log.Enabled = false;
        var settings = GameSettings.Current;
        AttributionService.InitSDK(settings.AttributionDevKey, settings.AttributionAppId);
        AttributionService.StartSDK();
        InitComponent();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
