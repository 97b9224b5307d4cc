// Measures what a piece of steady work allocates. A one-off (a type set up on first use, a
// method recompiled while the test runs) shows in one window only; a real allocation in the work
// shows in every window, so the smallest of several windows is the steady figure.
namespace FamilyErrands.Tests.Support;

public static class Allocations
{
    public static long SteadyBytes(Action work, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(work);
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
