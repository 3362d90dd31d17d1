using System.Diagnostics;
using System.Globalization;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// The window's per-frame figures for the `--log` summary: the main thread's own processor time for a
/// frame's work (reading the devices, the frame loop, the draw list and its hand-over to the graphics
/// driver; the wait for the frame's turn is not part of it), the processor time of all the game's threads
/// (a software rasteriser's included), the frame rate, the triangles drawn and the managed memory
/// allocated. The first <see cref="WarmUpFrames"/> are warm-up and counted apart.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>
    /// Two seconds at 60 fps: the scene is built, code runs for the first time and is compiled (then
    /// compiled again, optimised, once it proves hot), and the pools, text caches and layer pictures fill.
    /// </summary>
    public const int WarmUpFrames = 120;

    private const string WarmUpWork = "the scene built, code compiled on first use, pools and caches filled";

    private readonly Func<TimeSpan> cpuClock;
    private readonly Func<TimeSpan> wallClock;
    private readonly Func<TimeSpan> processClock;
    private TimeSpan frameStart;
    private TimeSpan warmUpBusy;
    private TimeSpan steadyBusy;
    private TimeSpan slowest;
    private TimeSpan wallAtWarmUp;
    private TimeSpan wallAtLastFrame;
    private TimeSpan processAtWarmUp;
    private TimeSpan processAtLastFrame;
    private long steadyTriangles;
    private long allocatedAtWarmUp;

    public FrameStats()
        : this(ThreadCpuClock.Now, StartWallClock(), ProcessCpu)
    {
    }

    /// <param name="cpuClock">The main thread's processor time so far.</param>
    /// <param name="wallClock">Real time so far.</param>
    /// <param name="processClock">The processor time of all the process's threads so far.</param>
    public FrameStats(Func<TimeSpan> cpuClock, Func<TimeSpan> wallClock, Func<TimeSpan> processClock)
    {
        this.cpuClock = cpuClock;
        this.wallClock = wallClock;
        this.processClock = processClock;
    }

    public int Frames { get; private set; }

    public void BeginFrame() => frameStart = cpuClock();

    /// <summary>Ends the frame's work; call before the window waits for its next turn.</summary>
    /// <param name="triangles">The triangles the frame sent to the graphics driver.</param>
    public void EndFrame(long triangles)
    {
        var busy = cpuClock() - frameStart;
        Frames++;
        wallAtLastFrame = wallClock();
        if (Frames <= WarmUpFrames)
        {
            warmUpBusy += busy;
            if (Frames == WarmUpFrames)
            {
                wallAtWarmUp = wallAtLastFrame;
                processAtWarmUp = processClock();
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            }

            return;
        }

        steadyBusy += busy;
        steadyTriangles += triangles;
        if (busy > slowest) slowest = busy;
    }

    /// <summary>Reads the clock of all the process's threads: call once, after the last frame.</summary>
    public void EndRun() => processAtLastFrame = processClock();

    public string Summary()
    {
        var warmUp = Math.Min(Frames, WarmUpFrames);
        var warmUpCpu = warmUp > 0 ? warmUpBusy.TotalMilliseconds / warmUp : 0;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Frames: {Frames}; warm-up: the first {WarmUpFrames} ({WarmUpWork}), {warmUpCpu:F2} ms main-thread CPU time per frame");
        var steady = Frames - WarmUpFrames;
        if (steady <= 0) return line + "; no frames after the warm-up";
        var seconds = (wallAtLastFrame - wallAtWarmUp).TotalSeconds;
        var rate = seconds > 0 ? steady / seconds : 0;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / steady;
        return line + string.Create(CultureInfo.InvariantCulture,
            $"; after warm-up: {rate:F1} fps, {steadyBusy.TotalMilliseconds / steady:F2} ms main-thread CPU time per frame (slowest {slowest.TotalMilliseconds:F2} ms), "
            + $"{(processAtLastFrame - processAtWarmUp).TotalMilliseconds / steady:F1} ms CPU time per frame on all threads, "
            + $"{steadyTriangles / steady} triangles per frame, {allocated} managed bytes allocated per frame");
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private static Func<TimeSpan> StartWallClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }
}
