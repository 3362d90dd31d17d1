/*
 * Exercises the event logging of the services and the stored device identifier. Each test opens
 * its own ServiceTestData, triggers a call, then reads the recorded events back through EventLines
 * or opens the identifier file directly. Analytics and attribution events are read as two separate
 * lists.
 */
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

public class FirebaseLoggerTests
{
    [Fact]
    public void TimeStampsAreTicksSinceTheEpochInUtcAndTimeStartIsRealSeconds()
    {
        using var data = new ServiceTestData();
        // Thirty frames of 1/60 s make the 0.5 seconds expected below. The manual clock does not
        // follow frames, so the time stamp can be compared to the exact tick.
        data.Step(30);

        FirebaseLogger.Instance.ShowInterstialFail();

        var parameters = Assert.Single(EventLines.ParametersOf(data, "show_interstial_fail"));
        Assert.Equal("timeStamp", parameters[0].GetProperty("name").GetString());
        Assert.Equal((data.ClockNow.Now.ToUniversalTime() - DateTime.UnixEpoch).Ticks, parameters[0].GetProperty("value").GetInt64());
        Assert.Equal("double", parameters[1].GetProperty("type").GetString());
        Assert.Equal(0.5, parameters[1].GetProperty("value").GetDouble(), 3);
    }

    [Fact]
    public void OtherMomentsCarryTheDeviceAndTheScene()
    {
        using var data = new ServiceTestData();
        var device = DeviceServices.UniqueIdentifier;

        // An empty error text is reported as Success, while a non-empty one is passed on as it
        // stands.
        FirebaseLogger.Instance.SaveScreenShoot("");
        FirebaseLogger.Instance.SaveScreenShoot("disk full");
        FirebaseLogger.Instance.RateGame(4);
        Zandor.LogAds(ZandorEvent.af_inters_displayed, 12);

        Assert.Equal(
            new[]
            {
                $"save_screen_shoot{{deviceUniqueIdentifier={device}, timeStamp:long, error_save=Success, game=Empty}}",
                $"save_screen_shoot{{deviceUniqueIdentifier={device}, timeStamp:long, error_save=disk full, game=Empty}}",
                $"play_game{{deviceUniqueIdentifier={device}, timeStamp:long, game=Empty, rate=4}}",
            },
            EventLines.Analytics(data));
        Assert.Equal(new[] { "af_inters_displayed{level=12}" }, EventLines.Attribution(data));
    }

    [Fact]
    public void TheDeviceIdentifierIsKeptInTheDataDirectory()
    {
        using var data = new ServiceTestData();
        var first = DeviceServices.UniqueIdentifier;
        DeviceServices.Reset();

        Assert.Equal(first, DeviceServices.UniqueIdentifier);
        // The file must hold the bare identifier, without a line break or wrapper.
        Assert.Equal(first, File.ReadAllText(data.PathOf(DeviceServices.IdentifierFileName)));
    }
}
