using System.Diagnostics;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// The window's per-frame figures for the `--log` summary: CPU time spent and managed memory allocated.
/// The first frames load the scene and compile code, so the steady figures leave them out.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out of the steady figures while caches and first-time work settle.</summary>
    private const int WarmUpFrames = 10;

    private readonly Stopwatch watch = new();
    private TimeSpan busy;
    private TimeSpan busyAfterWarmUp;
    private TimeSpan slowestAfterWarmUp;
    private long allocatedAtWarmUp;

    public int Frames { get; private set; }

    public void BeginFrame() => watch.Restart();

    /// <summary>Ends the frame's busy time; call before the window waits for its next turn.</summary>
    public void EndFrame()
    {
        var elapsed = watch.Elapsed;
        busy += elapsed;
        Frames++;
        if (Frames > WarmUpFrames)
        {
            busyAfterWarmUp += elapsed;
            if (elapsed > slowestAfterWarmUp) slowestAfterWarmUp = elapsed;
        }

        if (Frames == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Summary()
    {
        var cpu = Frames > 0 ? busy.TotalMilliseconds / Frames : 0;
        var line = $"Frames: {Frames}, CPU time per frame: {cpu:F2} ms";
        if (Frames <= WarmUpFrames) return line;
        var steady = Frames - WarmUpFrames;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / steady;
        return $"{line}, managed bytes allocated per frame after warm-up: {allocated}, "
            + $"CPU time per frame after warm-up: {busyAfterWarmUp.TotalMilliseconds / steady:F2} ms (slowest {slowestAfterWarmUp.TotalMilliseconds:F2} ms)";
    }
}
