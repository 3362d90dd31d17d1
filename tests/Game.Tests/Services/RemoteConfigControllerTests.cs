/*
 * Checks fetching, activating and reading the remote configuration. Init registers defaults,
 * FetchData reads the file in the background, and the values take effect in a later frame, so
 * tests step frames until the completion message appears in the log. The log capture covers other
 * threads and is opened before the fetch, so that the message cannot be missed. The getters are
 * then tried on known, unknown and unparsable values under several cultures.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class RemoteConfigControllerTests
{
    /// <summary>
    /// Mixes numbers, text that looks like numbers in different cultures, plain words and a nested
    /// object, which is not a usable value and must cause a warning.
    /// </summary>
    private const string Remote = """
        {
          "TimeBetweenShowIntersAd": 30,
          "LevelShowRate": 5.5,
          "ShowOpenAd": "TRUE",
          "OpenAdId": "open-unit-7",
          "Comma": "5,5",
          "Dot": "1.5",
          "Whole": "7",
          "Word": "abc",
          "Nested": { "a": 1 }
        }
        """;

    [Fact]
    public void BeforeAFetchTheBuiltInValuesHold()
    {
        var controller = new RemoteConfigController();
        controller.Init();
        Assert.Equal(15f, controller.TimeBetweenShowIntersAd);
        Assert.Equal(5f, controller.LevelShowRate);
        Assert.False(controller.ShowOpenAd);
        Assert.Null(controller.OpenAdId);
    }

    [Fact]
    public void ASuccessfulFetchIsActivatedOnTheMainThread()
    {
        using var data = new ServiceTestData();
        data.Write("remote-config.json", Remote);
        var controller = new RemoteConfigController();
        using var log = new LogCapture(everyThread: true);

        controller.Init();
        controller.FetchData();
        // No frame has run since FetchData, so the old value must still hold even if the
        // background read is already over.
        Assert.Equal(15f, controller.TimeBetweenShowIntersAd);
        data.StepUntil(() => log.Messages.Contains("FetchComplete info.LastFetchStatus:Success complete"));

        Assert.Equal(30f, controller.TimeBetweenShowIntersAd);
        // The file's 5.5 arrives as 0, neither 5.5 nor the default 5. This matches GetInt, which
        // gives 0 for text with a fraction, as the "Dot" case below shows.
        Assert.Equal(0f, controller.LevelShowRate);
        Assert.True(controller.ShowOpenAd);
        Assert.Equal("open-unit-7", controller.OpenAdId);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Nested\""));
    }

    [Fact]
    public void TheRemoteConfigPathOfTheSettingsIsRead()
    {
        using var data = new ServiceTestData();
        Directory.CreateDirectory(data.PathOf("cfg"));
        data.Write("cfg/tuning.json", "{\"LevelShowRate\": 9}");
        // Replaces the settings in memory after the test data has loaded its own; done earlier,
        // that load would overwrite them.
        GameSettings.Use(new GameSettings { RemoteConfigPath = "cfg/tuning.json" });
        var controller = new RemoteConfigController();
        using var log = new LogCapture(everyThread: true);

        controller.FetchData();
        data.StepUntil(() => log.Messages.Contains("FetchComplete info.LastFetchStatus:Success complete"));

        Assert.Equal(9f, controller.LevelShowRate);
        // A key absent from the file keeps its built-in value, here even without a call to Init.
        Assert.Equal(15f, controller.TimeBetweenShowIntersAd);
    }

    /// <summary>
    /// Null stands for no file at all. The others are an empty file, cut-off JSON, and valid JSON
    /// whose root is an array or a number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"LevelShowRate\": ")]
    [InlineData("[30]")]
    [InlineData("12")]
    public void AMissingOrBadFileIsAFailedFetchThatKeepsTheBuiltInValues(string? text)
    {
        using var data = new ServiceTestData();
        if (text != null) data.Write("remote-config.json", text);
        var controller = new RemoteConfigController();
        using var log = new LogCapture(everyThread: true);

        controller.Init();
        controller.FetchData();
        data.StepUntil(() => log.Messages.Contains("FetchComplete info.LastFetchStatus:Failure"));
        // A few more frames give a late activation the chance to show itself before the values are
        // checked.
        data.Step(3);

        Assert.Equal(15f, controller.TimeBetweenShowIntersAd);
        Assert.Equal(5f, controller.LevelShowRate);
        Assert.Null(controller.OpenAdId);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The separators decide the result. "5,5" is 5.5 in German, but in en-US the comma groups
    /// digits and is dropped, giving 55; "1.5" likewise becomes 15 in German. GetInt accepts
    /// neither and returns 0. Unparsable text such as "abc" also gives 0, while the fallback of -1
    /// is kept for unknown keys.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Whole", 7f, 7)]
    [InlineData("en-US", "Dot", 1.5f, 0)]
    [InlineData("de-DE", "Dot", 15f, 0)]
    [InlineData("de-DE", "Comma", 5.5f, 0)]
    [InlineData("en-US", "Comma", 55f, 0)]
    [InlineData("fr-FR", "Comma", 5.5f, 0)]
    [InlineData("en-US", "Word", 0f, 0)]
    [InlineData("en-US", "Unknown", -1f, -1)]
    [InlineData("de-DE", "TimeBetweenShowIntersAd", 30f, 30)]
    public void GettersParseWithTheCurrentCultureAndFallBackOnlyForUnknownKeys(string culture, string key, float asFloat, int asInt)
    {
        var controller = FetchedController();
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(asFloat, controller.GetFloat(key, -1f));
            Assert.Equal(asInt, controller.GetInt(key, -1));
        }
        finally
        {
            // Restored even after a failed assertion, so the culture does not leak into other code
            // on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Text that is neither true nor false gives false, not the fallback: "Word" has a fallback of
    /// true and still yields false.
    /// </summary>
    [Theory]
    [InlineData("ShowOpenAd", false, true)]
    [InlineData("Word", true, false)]
    [InlineData("Unknown", true, true)]
    [InlineData("OpenAdId", false, false)]
    public void GetBoolAcceptsTrueOrFalseInAnyCase(string key, bool fallback, bool expected)
    {
        var controller = FetchedController();
        Assert.Equal(expected, controller.GetBool(key, fallback));
    }

    [Fact]
    public void RegisteredDefaultsCountAsKnownKeys()
    {
        var controller = new RemoteConfigController();
        Assert.Equal("fallback", controller.GetString("OpenAdId", "fallback"));
        controller.Init();
        // Init has registered an empty text for this key, so the key is now known and its default
        // wins over the caller's fallback.
        Assert.Equal("", controller.GetString("OpenAdId", "fallback"));
        Assert.Equal(15, controller.GetInt("TimeBetweenShowIntersAd", 99));
    }

    /// <summary>
    /// Returns a controller that has already activated the Remote text, without calling Init. The
    /// test data is disposed on return, so callers work from the values held by the controller and
    /// cannot fetch from that directory again.
    /// </summary>
    private static RemoteConfigController FetchedController()
    {
        using var data = new ServiceTestData();
        data.Write("remote-config.json", Remote);
        var controller = new RemoteConfigController();
        using var log = new LogCapture(everyThread: true);
        controller.FetchData();
        data.StepUntil(() => log.Messages.Contains("FetchComplete info.LastFetchStatus:Success complete"));
        return controller;
    }
}
