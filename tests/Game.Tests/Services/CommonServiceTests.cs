/*
 * Checks how CommonService starts: what takes effect as soon as the component is added, what waits
 * for a step, and how a second copy gives way to the first. Log.KeepOn has to be set before
 * stepping wherever a test reads log messages.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class CommonServiceTests
{
    [Fact]
    public void StartUpSetsTheFrameRateSwitchesTheLogOffAndStartsTheServices()
    {
        using var data = new ServiceTestData();
        // Cleared first, so the 60 below can only come from the component.
        Application.targetFrameRate = 0;
        var service = new GameObject("Common").AddComponent<CommonService>();
        Assert.Equal(60, Application.targetFrameRate);
        // Adding the component leaves the log on, and only the following step switches it off.
        Assert.True(Log.Enabled);

        data.Step();

        Assert.Same(service, CommonService.instance);
        Assert.False(Log.Enabled);
    }

    [Fact]
    public void TheHostCanKeepTheLogOnAndTheDeveloperKeyIsNotInIt()
    {
        using var data = new ServiceTestData();
        Log.KeepOn = true;
        using var log = new LogCapture();
        var service = new GameObject("Common").AddComponent<CommonService>();

        data.Step(2);
        service.OnInitComplete();

        Assert.True(Log.Enabled);
        var lines = log.Messages.ToList();
        Assert.Contains("Attribution: started; events go to attribution.jsonl.", lines);
        // Exact equality also rules out a second initialisation.
        Assert.Equal(new[] { "Begin InitComponent", "End InitComponent" }, lines.Where(l => l.EndsWith("InitComponent")));
        Assert.Contains("Social: activation of the game recorded.", lines);
        Assert.Contains("OnInitCompleteCalled IsLoggedIn='False' IsInitialized='True'", lines);
        Assert.DoesNotContain(lines, l => l.Contains(GameSettings.BuiltIn.AttributionDevKey));
    }

    [Fact]
    public void ASecondServiceInAReloadedSceneDestroysItselfAndStartsNothing()
    {
        using var data = new ServiceTestData();
        Log.KeepOn = true;
        var first = new GameObject("Common").AddComponent<CommonService>();
        data.Step(2);
        // A value the service does not use itself, so a second copy running its start-up would
        // show by putting 60 back.
        Application.targetFrameRate = 30;
        // Capturing begins after the first service has started, so any start-up line found below
        // would belong to the second.
        using var log = new LogCapture();

        var second = new GameObject("Common of the next scene").AddComponent<CommonService>();
        data.Step(2);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, CommonService.instance);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.DoesNotContain(log.Messages, l => l.Contains("InitComponent") || l.StartsWith("Attribution"));
    }
}
