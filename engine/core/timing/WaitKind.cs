// The closed set of things a routine can wait for: the next frame, scaled seconds, the end of
// the frame, or an operation that is done.
namespace FamilyErrands.Engine.Timing;

public enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Until,
}
