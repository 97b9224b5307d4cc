// Runs the live routines in the order they were started. Finished routines are compacted out in
// place so thousands of waiting routines cost one pass and no allocation per frame.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Timing;

public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly GameTime time;

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
    }

    public int LiveCount => routines.Count;

    internal Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            // A switched-off object runs no routine, now or later.
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Advance(time);
        return routine;
    }

    internal void StopAllOwnedBy(SceneObject owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait (next frame, seconds, operation) is over.</summary>
    internal void ResumeDue() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsFinished)
            {
                continue;
            }

            if (routine.OwnerLost)
            {
                routine.Stop();
                continue;
            }

            // Routines that yield during this pass were added or advanced past `count`, so each runs once.
            var due = endOfFrame ? routine.Current.Kind == WaitKind.EndOfFrame : routine.IsDue(time);
            if (due)
            {
                routine.Advance(time);
            }
        }

        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var routine = routines[read];
            if (!routine.IsFinished)
            {
                routines[write++] = routine;
            }
        }

        routines.RemoveRange(write, routines.Count - write);
    }
}
