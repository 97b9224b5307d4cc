// Runs the live routines, those due in the same pass in the order they were started, and wakes
// only what can be due: seconds waits sit in a wheel of time slots (DueTimeWheel), next-frame and
// end-of-frame waits in lists of their own, and only waits on an operation are asked every frame.
// Every list keeps filing order, so a pass is mostly in start order already (DueRoutines).
// Once the wheel and lists have grown to the number of routines, a frame allocates nothing.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Timing;

public sealed class RoutineScheduler
{
    // Routines whose owner went away wait in the queue until they come due; a sweep now and then
    // lets a long wait of a destroyed object go without waiting for it.
    private const int FramesBetweenSweeps = 600;

    private readonly GameTime time;
    private readonly DueTimeWheel seconds = new();
    private readonly List<Routine> nextFrame = [];
    private readonly List<Routine> endOfFrame = [];
    private readonly List<Routine> untilDone = [];
    private readonly DueRoutines due = new();
    private readonly List<Routine> takingFirstStep = [];
    private long started;

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Routines that have not finished and whose owner is still there and active.</summary>
    public int LiveCount
    {
        get
        {
            var count = new StrongBox<int>(CountLive(AsSpan(nextFrame)) + CountLive(AsSpan(endOfFrame)) + CountLive(AsSpan(untilDone)) + CountLive(due.AsSpan()));
            seconds.ForEach(count, static (routine, total) => total.Value += IsLive(routine) ? 1 : 0);
            return count.Value;
        }
    }

    internal Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps, started++);
        if (!owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            // A switched-off object runs no routine, now or later.
            routine.Stop();
            return routine;
        }

        TakeFirstStep(routine);
        return routine;
    }

    internal void StopAllOwnedBy(SceneObject owner)
    {
        StopOwned(AsSpan(nextFrame), owner);
        StopOwned(AsSpan(endOfFrame), owner);
        StopOwned(AsSpan(untilDone), owner);
        StopOwned(due.AsSpan(), owner);
        StopOwned(AsSpan(takingFirstStep), owner);
        seconds.ForEach(owner, StopIfOwnedBy);
    }

    /// <summary>Resumes every routine whose wait (next frame, seconds, operation) is over.</summary>
    internal void ResumeDue()
    {
        seconds.TakeDue(time, due);
        CollectDueNextFrames();
        TakeAll(untilDone);
        ResumeCollected();
        if (time.FrameCount % FramesBetweenSweeps == 0)
        {
            seconds.Sweep();
        }
    }

    internal void ResumeEndOfFrame()
    {
        TakeAll(endOfFrame);
        ResumeCollected();
    }

    // Routines started during the pass are filed away, not into it, so each runs at most once.
    private void ResumeCollected()
    {
        due.SortByStartOrder();
        for (var i = 0; i < due.Count; i++)
        {
            var routine = due[i];
            if (!IsLive(routine))
            {
                routine.Stop();
            }
            else if (routine.Kind == WaitKind.Until && !routine.IsDue(time))
            {
                File(routine);
            }
            else
            {
                // Still in the pass while it runs, so stopping its owner's routines reaches it.
                routine.Advance(time);
                File(routine);
            }
        }

        due.Clear();
    }

    private static bool IsLive(Routine routine) => !routine.IsFinished && !routine.OwnerLost;

    // Stopping only sets a routine's flag, so walking a list's span while stopping is safe.
    private static ReadOnlySpan<Routine> AsSpan(List<Routine> routines) => CollectionsMarshal.AsSpan(routines);

    private static int CountLive(ReadOnlySpan<Routine> routines)
    {
        var count = 0;
        foreach (var routine in routines)
        {
            count += IsLive(routine) ? 1 : 0;
        }

        return count;
    }

    private static void StopOwned(ReadOnlySpan<Routine> routines, SceneObject owner)
    {
        foreach (var routine in routines)
        {
            StopIfOwnedBy(routine, owner);
        }
    }

    private static void StopIfOwnedBy(Routine routine, SceneObject owner)
    {
        if (routine.Owner == owner)
        {
            routine.Stop();
        }
    }

    // A routine taking its first step is in no list, so stopping its owner's routines from
    // inside that step must still reach it.
    private void TakeFirstStep(Routine routine)
    {
        takingFirstStep.Add(routine);
        routine.Advance(time);
        takingFirstStep.RemoveAt(takingFirstStep.Count - 1);
        File(routine);
    }

    // Runs once for every resumed routine, so it is worth inlining into the pass.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void File(Routine routine)
    {
        if (routine.IsFinished)
        {
            return;
        }

        switch (routine.Kind)
        {
            case WaitKind.Seconds:
                seconds.Add(routine);
                break;
            case WaitKind.EndOfFrame:
                endOfFrame.Add(routine);
                break;
            case WaitKind.Until:
                untilDone.Add(routine);
                break;
            default:
                nextFrame.Add(routine);
                break;
        }
    }

    // Routines go to this list in the order they yield, so the frames they yielded in never go
    // down along it and those due (yielded before this frame) are the ones at its front.
    private void CollectDueNextFrames()
    {
        var frame = time.FrameCount;
        var taken = 0;
        while (taken < nextFrame.Count && nextFrame[taken].YieldFrame < frame)
        {
            due.Add(nextFrame[taken++]);
        }

        nextFrame.RemoveRange(0, taken);
    }

    private void TakeAll(List<Routine> routines)
    {
        foreach (var routine in routines)
        {
            due.Add(routine);
        }

        routines.Clear();
    }
}
