// What a clip does when its time runs past its duration.
namespace FamilyErrands.Engine.Animation;

public enum ClipEnd
{
    /// <summary>Starts over; a walk cycle.</summary>
    Loop,

    /// <summary>Keeps its last pose and counts as playing; a fall that stays down.</summary>
    Hold,

    /// <summary>Writes its last pose once and stops, so other code may change the target afterwards; a fade.</summary>
    Once,
}
