// The CPU time the calling thread has used, on Linux: on a machine shared with other busy
// processes a frame's wall time also counts the time the thread waited for a core, while its CPU
// time counts only the work it did. Elsewhere there is no reading and the figures say so.
using System.Runtime.InteropServices;

namespace FamilyErrands.Bench;

internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTimeClock = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    /// <summary>Milliseconds of CPU this thread has used so far, or 0 where that cannot be read.</summary>
    public static double Milliseconds()
    {
        if (!IsAvailable || ClockGetTime(ThreadCpuTimeClock, out var time) != 0)
        {
            return 0;
        }

        return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
