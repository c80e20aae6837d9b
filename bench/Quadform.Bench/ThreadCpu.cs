using System.Runtime.InteropServices;

namespace Quadform.Bench;

/// <summary>CPU time the calling thread has used, to tell its own work from time spent waiting.</summary>
internal static partial class ThreadCpu
{
    const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long seconds, nanoseconds; }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    internal static long Nanoseconds() => ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.seconds * 1_000_000_000 + t.nanoseconds : 0;
}
