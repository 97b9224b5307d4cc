// Drains a MainThreadQueue on the test thread until a condition holds or time runs out,
// as the frame loop would.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Tests.Services;

internal static class MainThreadPump
{
    public static bool RunUntil(MainThreadQueue queue, Func<bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            queue.RunPending();
            Thread.Sleep(5);
        }
        return true;
    }
}
