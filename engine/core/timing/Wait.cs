// What a routine waits for before its next step. A value type, so yielding allocates nothing.
namespace FamilyErrands.Engine.Timing;

public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, IOperation? operation)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Operation = operation;
    }

    public WaitKind Kind { get; }

    public float SecondsToWait { get; }

    public IOperation? Operation { get; }

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);

    /// <summary>Seconds of scaled game time: a paused game never ends the wait.</summary>
    public static Wait Seconds(float seconds)
    {
        // A NaN due time is never reached: the routine would hang without a word.
        if (float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Wait a number of seconds (0 or less resumes next frame).");
        }

        return new Wait(WaitKind.Seconds, seconds, null);
    }

    public static Wait Until(IOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return new Wait(WaitKind.Until, 0f, operation);
    }
}
