// Runs the live routines, those due in the same pass in the order they were started, and wakes
// only what can be due: seconds waits sit in a wheel of time slots (DueTimeWheel), next-frame and
// end-of-frame waits in lists of their own, and only waits on an operation are asked every frame.
// Once the queue and lists have grown to the number of routines, a frame allocates nothing.
using System.Runtime.CompilerServices;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Timing;

public sealed class RoutineScheduler
{
    // Routines whose owner went away wait in the queue until they come due; a sweep now and then
    // lets a long wait of a destroyed object go without waiting for it.
    private const int FramesBetweenSweeps = 600;

    private static readonly Comparison<Routine> ByStartOrder = (a, b) => a.StartOrder.CompareTo(b.StartOrder);

    private readonly GameTime time;
    private readonly DueTimeWheel seconds = new();
    private readonly List<Routine> nextFrame = [];
    private readonly List<Routine> endOfFrame = [];
    private readonly List<Routine> untilDone = [];
    private readonly List<Routine> due = [];
    private readonly List<Routine> advancing = [];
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
            var count = new StrongBox<int>(CountLive(nextFrame) + CountLive(endOfFrame) + CountLive(untilDone) + CountLive(due));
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

        AdvanceAndFile(routine);
        return routine;
    }

    internal void StopAllOwnedBy(SceneObject owner)
    {
        StopOwned(nextFrame, owner);
        StopOwned(endOfFrame, owner);
        StopOwned(untilDone, owner);
        StopOwned(due, owner);
        StopOwned(advancing, owner);
        seconds.ForEach(owner, static (routine, owner) =>
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        });
    }

    /// <summary>Resumes every routine whose wait (next frame, seconds, operation) is over.</summary>
    internal void ResumeDue()
    {
        seconds.TakeDue(time, due);
        CollectDueNextFrames();
        due.AddRange(untilDone);
        untilDone.Clear();
        ResumeCollected();
        if (time.FrameCount % FramesBetweenSweeps == 0)
        {
            seconds.Sweep();
        }
    }

    internal void ResumeEndOfFrame()
    {
        due.AddRange(endOfFrame);
        endOfFrame.Clear();
        ResumeCollected();
    }

    // Routines started during the pass are filed away, not into it, so each runs at most once.
    private void ResumeCollected()
    {
        due.Sort(ByStartOrder);
        for (var i = 0; i < due.Count; i++)
        {
            var routine = due[i];
            if (!IsLive(routine))
            {
                routine.Stop();
            }
            else if (routine.Current.Kind == WaitKind.Until && !routine.IsDue(time))
            {
                File(routine);
            }
            else
            {
                AdvanceAndFile(routine);
            }
        }

        due.Clear();
    }

    private static bool IsLive(Routine routine) => !routine.IsFinished && !routine.OwnerLost;

    private static int CountLive(List<Routine> routines)
    {
        var count = 0;
        foreach (var routine in routines)
        {
            count += IsLive(routine) ? 1 : 0;
        }

        return count;
    }

    private static void StopOwned(List<Routine> routines, SceneObject owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    // A routine being advanced is in no list, so stopping its owner's routines from inside its
    // own step must still reach it.
    private void AdvanceAndFile(Routine routine)
    {
        advancing.Add(routine);
        routine.Advance(time);
        advancing.RemoveAt(advancing.Count - 1);
        File(routine);
    }

    private void File(Routine routine)
    {
        if (routine.IsFinished)
        {
            return;
        }

        switch (routine.Current.Kind)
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

    private void CollectDueNextFrames()
    {
        var kept = 0;
        for (var i = 0; i < nextFrame.Count; i++)
        {
            var routine = nextFrame[i];
            if (routine.IsDue(time) || !IsLive(routine))
            {
                due.Add(routine);
            }
            else
            {
                nextFrame[kept++] = routine;
            }
        }

        nextFrame.RemoveRange(kept, nextFrame.Count - kept);
    }
}
