/*
 * Follows the frame counter through one polling period by feeding it frames of chosen length.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public class FPSTests
{
    [Fact]
    public void The_rate_shows_once_the_polling_time_is_passed_and_the_remainder_carries_over()
    {
        FrameLoop.ResetEngine();
        var loop = new FrameLoop();
        var label = UiFactory.NewRect("Fps").gameObject.AddComponent<Text>();
        var fps = label.gameObject.AddComponent<FPS>();
        fps.fpsTxt = label;
        Assert.Equal(300, Application.targetFrameRate);

        // These 59 frames add up to 0.99 s, too little for a reading. The next one brings the
        // total to 1.02 s: 60 / 1.02 is 58.8, shown as 59, and 0.02 s stays in the timer.
        for (var i = 0; i < 59; i++) loop.RunFrame(0.99f / 59f);
        Assert.Equal(string.Empty, label.text);

        loop.RunFrame(0.03f);
        Assert.Equal("59", label.text);
        Assert.Equal(0, fps.frameCount);
        Assert.Equal(0.02f, fps.time, 4);
    }
}
