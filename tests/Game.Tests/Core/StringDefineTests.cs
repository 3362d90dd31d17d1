using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

/// <summary>The key names are what the preference store and the remote configuration hold; a rename loses saved settings.</summary>
public sealed class StringDefineTests
{
    [Theory]
    [InlineData(StringDefine.Sound, "Sound")]
    [InlineData(StringDefine.Music, "Music")]
    [InlineData(StringDefine.Vibrate, "Vibrate")]
    [InlineData(StringDefine.ShowRating, "ShowRating")]
    [InlineData(StringDefine.TutStep1, "TutStep1")]
    [InlineData(StringDefine.TutStep2, "TutStep2")]
    [InlineData(StringDefine.RemoteConfig.ShowOpenAd, "ShowOpenAd")]
    [InlineData(StringDefine.RemoteConfig.OpenAdId, "OpenAdId")]
    [InlineData(StringDefine.RemoteConfig.TimeBetweenShowIntersAd, "TimeBetweenShowIntersAd")]
    [InlineData(StringDefine.RemoteConfig.LevelShowRate, "LevelShowRate")]
    public void Keys_are_stored_under_their_exact_names(string key, string expected) => Assert.Equal(expected, key);
}
