/*
 * Checks how the settings are loaded from the data directory, and what happens when their file is
 * missing, edited or malformed. Creating ServiceTestData performs a first load, so a test
 * overwrites the file afterwards and calls GameSettings.Reload again before looking at
 * GameSettings.Current. That current value is static state, which ServiceTestData puts back to the
 * built-in settings on disposal. LogCapture records the warnings, which must appear for bad input
 * but must not reveal values.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class GameSettingsTests
{
    [Fact]
    public void FirstRunWritesTheBuiltInValuesAndReadsThemBack()
    {
        using var data = new ServiceTestData();
        Assert.True(File.Exists(data.PathOf(GameSettings.FileName)));

        // Capture starts after the first load, so the warning check covers just the second one,
        // which reads the file that the first run wrote.
        using var log = new LogCapture();
        GameSettings.Reload();
        var read = GameSettings.Current;
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal("Kd3rTq8vWm2xPz5bNc7Lh", read.AttributionDevKey);
        Assert.Equal("3f9c2a7b5e1d4c80", read.BannerAdUnitId);
        Assert.Equal(GameSettings.BuiltIn.Rewarded, read.Rewarded);
        Assert.Equal(GameSettings.BuiltIn.AppOpen, read.AppOpen);
        Assert.True(read.AnalyticsAvailable);
        Assert.True(read.NetworkReachable);
    }

    [Fact]
    public void ValuesOfTheFileReplaceTheBuiltInOnes()
    {
        using var data = new ServiceTestData();
        // The text holds a comment and a trailing comma, both outside strict JSON, and the reader
        // must accept them. A fill rate of 0 is a valid value and not a sign of a missing one.
        data.Write(GameSettings.FileName, """
            {
              // edited by hand
              "mediationName": "Desk",
              "bannerAdUnitId": "0123456789abcdef",
              "networkReachable": false,
              "remoteConfigPath": "cfg/remote.json",
              "ads": { "rewarded": { "loadDelaySeconds": 0.5, "fillRate": 0, "showSeconds": 8 } },
            }
            """);
        GameSettings.Reload();

        var s = GameSettings.Current;
        Assert.Equal("Desk", s.MediationName);
        Assert.Equal("0123456789abcdef", s.BannerAdUnitId);
        Assert.False(s.NetworkReachable);
        Assert.Equal("cfg/remote.json", s.RemoteConfigPath);
        Assert.Equal(new AdFormatSettings(0.5, 0, 8), s.Rewarded);
        // A format the file does not mention keeps its built-in settings, even though its parent
        // object "ads" is present.
        Assert.Equal(GameSettings.BuiltIn.Interstitial, s.Interstitial);
    }

    /// <summary>
    /// The cases go from unparsable text, through valid JSON whose root is no object, to objects
    /// with wrong types, an empty address, a fill rate above 1, a negative delay and 1e999, which
    /// exceeds the range of a double.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"settings\"")]
    [InlineData("{\"attributionDevKey\": 12, \"bannerAdUnitId\": \"xyz-secret\", \"storeAddress\": \"\"}")]
    [InlineData("{\"analyticsAvailable\": \"yes\", \"networkReachable\": 1, \"mediationName\": null}")]
    [InlineData("{\"ads\": {\"rewarded\": {\"fillRate\": 1.5, \"loadDelaySeconds\": -2, \"showSeconds\": \"5\"}}}")]
    [InlineData("{\"ads\": [\"rewarded\"]}")]
    [InlineData("{\"ads\": {\"interstitial\": 3, \"banner\": {\"fillRate\": 1e999}}}")]
    public void ABadFileGivesTheBuiltInValuesAndAWarningWithoutValues(string text)
    {
        using var data = new ServiceTestData();
        data.Write(GameSettings.FileName, text);
        using var log = new LogCapture();

        GameSettings.Reload();

        AssertBuiltIn(GameSettings.Current);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.NotEmpty(warnings);
        // A warning may say what is wrong but must not quote it: "secret" and "1.5" are parts of
        // rejected values from the cases above.
        Assert.All(warnings, w => Assert.DoesNotContain("secret", w));
        Assert.All(warnings, w => Assert.DoesNotContain("1.5", w));
        // The bad file stays as it was, so a typing mistake does not cost the user the other
        // edits.
        Assert.Equal(text, File.ReadAllText(data.PathOf(GameSettings.FileName)));
    }

    [Fact]
    public void ADirectoryInPlaceOfTheFileGivesTheBuiltInValues()
    {
        using var data = new ServiceTestData();
        // The first load left a regular file here, and a directory cannot be created under the
        // same name until it is gone.
        File.Delete(data.PathOf(GameSettings.FileName));
        Directory.CreateDirectory(data.PathOf(GameSettings.FileName));
        using var log = new LogCapture();

        GameSettings.Reload();

        AssertBuiltIn(GameSettings.Current);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void TheDeveloperKeyIsNeverLogged()
    {
        // Opened before the test data and closed after it, so the first load with the built-in key
        // and the disposal are covered too. The malformed "ads" value gives the reload something
        // to complain about while the key is in use.
        using var log = new LogCapture();
        using (var data = new ServiceTestData())
        {
            data.Write(GameSettings.FileName, "{\"attributionDevKey\": \"MyOwnKey123\", \"ads\": 4}");
            GameSettings.Reload();
            Assert.Equal("MyOwnKey123", GameSettings.Current.AttributionDevKey);
        }

        Assert.DoesNotContain(log.Messages, m => m.Contains("MyOwnKey123") || m.Contains("Kd3rTq8vWm2xPz5bNc7Lh"));
    }

    /// <summary>
    /// Compares member by member, so a failure points at the setting that differs. A setting added
    /// to GameSettings needs a line here to be covered by the bad-file tests.
    /// </summary>
    private static void AssertBuiltIn(GameSettings s)
    {
        var b = GameSettings.BuiltIn;
        Assert.Equal(b.StoreAddress, s.StoreAddress);
        Assert.Equal(b.BannerAdUnitId, s.BannerAdUnitId);
        Assert.Equal(b.MediationName, s.MediationName);
        Assert.Equal(b.AttributionDevKey, s.AttributionDevKey);
        Assert.Equal(b.RemoteConfigPath, s.RemoteConfigPath);
        Assert.Equal(b.AnalyticsAvailable, s.AnalyticsAvailable);
        Assert.Equal(b.NetworkReachable, s.NetworkReachable);
        Assert.Equal(b.Rewarded, s.Rewarded);
        Assert.Equal(b.Interstitial, s.Interstitial);
        Assert.Equal(b.Banner, s.Banner);
        Assert.Equal(b.AppOpen, s.AppOpen);
    }
}
