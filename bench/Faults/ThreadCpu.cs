using System.Runtime.InteropServices;

namespace MergeLegion.Bench.Faults;

/// <summary>The calling thread's own CPU time (Linux), so other work on a shared machine does not count.</summary>
internal static class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double Milliseconds()
    {
        if (clock_gettime(ThreadCpuClock, out var time) != 0) throw new InvalidOperationException("no thread CPU clock");
        return time.Seconds * 1000.0 + time.Nanoseconds / 1_000_000.0;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
