using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Desktop.Tests.Hosting;

public class FrameStatsTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_steady_figures_appear_once_the_warm_up_frames_are_over(int frames, bool steady)
    {
        var stats = new FrameStats();
        for (var i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            stats.EndFrame();
        }

        var summary = stats.Summary();

        Assert.StartsWith($"Frames: {frames}, CPU time per frame: ", summary);
        Assert.Equal(steady, summary.Contains("CPU time per frame after warm-up: ", StringComparison.Ordinal));
        Assert.Equal(steady, summary.Contains("managed bytes allocated per frame after warm-up: ", StringComparison.Ordinal));
    }
}
