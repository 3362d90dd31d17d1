using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>Values that many analytics events carry.</summary>
internal static class AnalyticsValues
{
    /// <summary>100-nanosecond ticks from 1970-01-01 00:00 to the current UTC time.</summary>
    public static long TimeStamp => (Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).Ticks;

    /// <summary>Real seconds since the application started.</summary>
    public static double TimeSinceStart => Time.realtimeSinceStartup;

    public static string SceneName => SceneManager.GetActiveScene().name;

    public static AnalyticsParameter TimeStampParameter => new("timeStamp", TimeStamp);

    public static AnalyticsParameter DeviceParameter => new("deviceUniqueIdentifier", DeviceServices.UniqueIdentifier);

    public static AnalyticsParameter GameParameter => new("game", SceneName);
}
