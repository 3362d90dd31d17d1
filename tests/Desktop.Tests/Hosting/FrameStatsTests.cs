/*
 * Checks the summary FrameStats writes about a run, and the thread clock that measures work. A
 * frame is timed between BeginFrame and EndFrame, which also takes its triangle count, and the
 * first WarmUpFrames are reported apart from the steady ones. Most figures are tested with
 * hand-moved clocks, so they come out exact; ThreadCpuClock is tested against real time.
 */
using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Desktop.Tests.Hosting;

public class FrameStatsTests
{
    /// <summary>
    /// The boundary matters: a run of exactly WarmUpFrames has no steady frame yet, and one more
    /// gives the first.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(FrameStats.WarmUpFrames, false)]
    [InlineData(FrameStats.WarmUpFrames + 1, true)]
    public void The_steady_figures_appear_once_the_warm_up_frames_are_over(int frames, bool steady)
    {
        var stats = new FrameStats();
        for (var i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            stats.EndFrame(10);
        }

        var summary = stats.Summary();

        Assert.StartsWith($"Frames: {frames}; warm-up: the first {FrameStats.WarmUpFrames} (", summary);
        Assert.Equal(steady, summary.Contains("; after warm-up: ", StringComparison.Ordinal));
        Assert.Equal(steady, summary.Contains("managed bytes allocated per frame", StringComparison.Ordinal));
    }

    [Fact]
    public void The_steady_figures_count_the_threads_own_time_and_the_frame_rate_over_real_time()
    {
        // Each warm-up frame works 9 ms; afterwards each works 2 ms and waits 14.7 ms for its turn,
        // so real time runs at 60 frames a second while the thread is busy for 2 ms of each.
        var cpu = TimeSpan.Zero;
        var wall = TimeSpan.Zero;
        var process = TimeSpan.Zero;
        // The lambdas capture the variables, so adding to cpu, wall or process moves the clock
        // that the statistics read.
        var stats = new FrameStats(() => cpu, () => wall, () => process);
        for (var i = 0; i < FrameStats.WarmUpFrames + 60; i++)
        {
            var warmUp = i < FrameStats.WarmUpFrames;
            stats.BeginFrame();
            // One steady frame works 5 ms instead of 2, to give the slowest figure something to
            // find.
            var work = TimeSpan.FromMilliseconds(warmUp ? 9 : i == FrameStats.WarmUpFrames + 5 ? 5 : 2);
            cpu += work;
            wall += warmUp ? work : TimeSpan.FromSeconds(1 / 60.0);
            // The rasteriser's threads work 6 ms a frame beside the main thread.
            process += work + TimeSpan.FromMilliseconds(6);
            // The large warm-up count would lift the steady average above 1000 triangles if it
            // leaked in.
            stats.EndFrame(warmUp ? 50_000 : 1_000);
        }

        stats.EndRun();
        var summary = stats.Summary();

        Assert.Contains("warm-up: the first 120 (", summary);
        Assert.Contains("), 9.00 ms main-thread CPU time per frame; ", summary);
        // Over the 60 steady frames the main thread works 59 × 2 + 5 = 123 ms, or 2.05 ms each.
        // The other threads add 6 ms a frame, so all threads take 8.05 ms, shown as 8.1. Real time
        // is one second, hence 60 fps.
        Assert.Contains("after warm-up: 60.0 fps, 2.05 ms main-thread CPU time per frame (slowest 5.00 ms), 8.1 ms CPU time per frame on all threads, 1000 triangles per frame", summary);
    }

    [Fact]
    public void The_thread_clock_counts_work_and_leaves_out_sleep()
    {
        var before = ThreadCpuClock.Now();
        Thread.Sleep(200);
        var slept = ThreadCpuClock.Now() - before;

        var spinStart = ThreadCpuClock.Now();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Spins instead of sleeping, so that the thread uses processor time.
        while (watch.ElapsedMilliseconds < 30)
        {
        }

        var spun = ThreadCpuClock.Now() - spinStart;

        // The limit is half the sleep, which leaves room for a coarse clock yet fails one that
        // counts real time.
        Assert.True(slept < TimeSpan.FromMilliseconds(100), $"{slept.TotalMilliseconds} ms counted while asleep");
        Assert.True(spun > TimeSpan.Zero, "the clock moves while the thread works");
    }
}
