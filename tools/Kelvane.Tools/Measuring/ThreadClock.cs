using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>How long this thread has worked, which a busy machine does not inflate; off Linux, the time passed.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan Now => OperatingSystem.IsLinux() && GetTime(ThreadCpuTime, out Reading time) == 0
        ? TimeSpan.FromSeconds(time.Seconds, microseconds: time.Nanoseconds / 1000)
        : Stopwatch.GetElapsedTime(0);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Reading time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
