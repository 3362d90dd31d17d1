using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MergeLegion.Bench.Timing;

/// <summary>
/// The processor time the calling thread has used, so a figure does not count the time other programs
/// on a busy machine held the processor, nor the work of the runtime's and the game's other threads.
/// </summary>
public static class ThreadCpuTime
{
    private const int ClockThreadCpuTimeLinux = 3;

    public static TimeSpan Now
    {
        get
        {
            if (OperatingSystem.IsLinux() && clock_gettime(ClockThreadCpuTimeLinux, out var spec) == 0)
            {
                return TimeSpan.FromTicks(spec.Seconds * TimeSpan.TicksPerSecond + spec.Nanoseconds / 100);
            }

            if (OperatingSystem.IsWindows() && GetThreadTimes(GetCurrentThread(), out _, out _, out var kernel, out var user))
            {
                return TimeSpan.FromTicks(kernel + user);
            }

            // Elsewhere the whole process's time is the closest figure at hand.
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("kernel32")]
    private static extern IntPtr GetCurrentThread();

    [DllImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetThreadTimes(IntPtr thread, out long creation, out long exit, out long kernel, out long user);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
