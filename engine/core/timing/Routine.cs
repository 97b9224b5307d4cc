// A delayed routine: an iterator of waits owned by a scene object. It advances only while its owner
// exists and stays active; once the owner is switched off or destroyed it is over for good.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Timing;

public sealed class Routine
{
    // Frame times are floats, so a sum of them may fall a hair short of the exact wait.
    private const double FrameTimeTolerance = 1e-5;

    private readonly IEnumerator<Wait> steps;
    private readonly int ownerEpoch;

    internal Routine(SceneObject owner, IEnumerator<Wait> steps, long startOrder)
    {
        Owner = owner;
        this.steps = steps;
        StartOrder = startOrder;
        ownerEpoch = owner.ActivationEpoch;
    }

    public SceneObject Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>False once the routine has finished, was stopped or lost its owner: it takes no further step.</summary>
    public bool IsRunning => !IsFinished && !OwnerLost;

    /// <summary>What the routine waits for now: the kind of its last wait.</summary>
    internal WaitKind Kind { get; private set; }

    /// <summary>The operation of an Until wait; none for the other kinds.</summary>
    internal IOperation? Operation { get; private set; }

    /// <summary>Routines due in the same pass resume in the order they were started.</summary>
    internal long StartOrder { get; }

    internal int YieldFrame { get; private set; }

    internal double ResumeAt { get; private set; }

    /// <summary>The next routine in the same slot of the seconds wheel, while this one waits there.</summary>
    internal Routine? NextInWheel { get; set; }

    /// <summary>The scaled time from which a seconds wait may end, float rounding allowed for.</summary>
    internal double DueTime => ResumeAt - FrameTimeTolerance;

    internal bool OwnerLost => Owner.IsDestroyed || !Owner.ActiveInHierarchy || Owner.ActivationEpoch != ownerEpoch;

    public void Stop() => IsFinished = true;

    internal void Advance(GameTime time)
    {
        if (IsFinished)
        {
            return;
        }

        if (!steps.MoveNext())
        {
            IsFinished = true;
            return;
        }

        // Kept field by field: copying the wait whole stalls on the step's fresh stores and costs
        // a reference-copy helper, which is much of a resumed routine's cost.
        var wait = steps.Current;
        Kind = wait.Kind;
        if (Operation != wait.Operation)
        {
            Operation = wait.Operation;
        }

        YieldFrame = time.FrameCount;
        ResumeAt = time.Time + wait.SecondsToWait;
    }

    /// <summary>Whether a seconds wait is over; a wait begun this frame lasts at least until the next.</summary>
    internal bool SecondsAreUp(GameTime time) => time.FrameCount > YieldFrame && time.Time >= DueTime;

    internal bool IsDue(GameTime time) => Kind switch
    {
        WaitKind.NextFrame => time.FrameCount > YieldFrame,
        WaitKind.Seconds => SecondsAreUp(time),
        WaitKind.Until => Operation!.IsDone,
        _ => false,
    };
}
