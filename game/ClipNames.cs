// The animation clips the game asks for by name. The rigs in content/ build clips under these
// names and the behaviours cross-fade to them, so both sides read the names from here.
namespace FamilyErrands.Game;

public static class ClipNames
{
    public const string WalkForward = "Walk_Forward";
    public const string WalkingHolding = "WalkingHolding";
    public const string WalkBackward = "Walk_Backward";
    public const string Idle = "Idle";
    public const string IdleSimple = "IdleSimple";
    public const string Run = "Run";
    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string HitReaction = "HitReaction";
    public const string Death = "Death";
    public const string WakeUp = "WakeUp";
    public const string WakeUp2 = "WakeUp2";
    public const string WalkingTexting = "WalkingTexting";
    public const string Throw = "Throw";

    /// <summary>Children lying in bed before they are woken.</summary>
    public const string Sleep = "Sleep";

    /// <summary>Sitting on a seat, hands in the lap: the children on the school bus.</summary>
    public const string Seated = "Seated";

    /// <summary>The dog at its bowl.</summary>
    public const string Eating = "Eating";
}
