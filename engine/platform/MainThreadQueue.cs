// Carries results of background work (downloads, pings) back to the main thread.
// Workers post; the frame loop runs what was posted at one fixed point of the frame,
// so game code never sees a half-finished operation change under it.
using System.Collections.Concurrent;

namespace FamilyErrands.Engine.Platform;

public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues work for the main thread; safe to call from any thread.</summary>
    public void Post(Action work)
    {
        if (work is null)
        {
            throw new ArgumentNullException(nameof(work), "Pass the work to run on the main thread.");
        }
        pending.Enqueue(work);
    }

    /// <summary>Runs the work queued so far; call from the main thread only.</summary>
    public int RunPending()
    {
        var ran = 0;
        var limit = pending.Count;
        while (ran < limit && pending.TryDequeue(out var work))
        {
            work();
            ran++;
        }
        return ran;
    }
}
