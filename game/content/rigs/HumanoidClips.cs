// The humanoid clip library: every clip a character in the game asks for by name, plus "Sleep"
// for children lying in bed before they are woken.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidClips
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
    public const string Sleep = "Sleep";

    /// <summary>Seconds into "Throw" at which the ball leaves the hand.</summary>
    public const float ThrowRelease = HumanoidFightMotions.ThrowRelease;

    /// <summary>One shared, immutable set: clips hold no per-character state.</summary>
    public static IReadOnlyList<IAnimationClip> All { get; } =
    [
        new RigClip(WalkForward, 0.8f, ClipEnd.Loop, HumanoidWalkMotions.WalkForward),
        new RigClip(WalkingHolding, 0.85f, ClipEnd.Loop, HumanoidWalkMotions.WalkingHolding),
        new RigClip(WalkBackward, 0.9f, ClipEnd.Loop, HumanoidWalkMotions.WalkBackward),
        new RigClip(WalkingTexting, 1.1f, ClipEnd.Loop, HumanoidWalkMotions.WalkingTexting),
        new RigClip(Run, 0.6f, ClipEnd.Loop, HumanoidWalkMotions.Run),
        new RigClip(Idle, 4f, ClipEnd.Loop, HumanoidIdleMotions.Idle),
        new RigClip(IdleSimple, 2.5f, ClipEnd.Loop, HumanoidIdleMotions.IdleSimple),
        new RigClip(Punch1, 1f, ClipEnd.Loop, HumanoidFightMotions.Punch1),
        new RigClip(Punch2, 1.1f, ClipEnd.Loop, HumanoidFightMotions.Punch2),
        new RigClip(HitReaction, 0.7f, ClipEnd.Once, HumanoidFightMotions.HitReaction),
        new RigClip(Throw, 1.3f, ClipEnd.Once, HumanoidFightMotions.Throw),
        new RigClip(Death, 1.6f, ClipEnd.Hold, HumanoidFloorMotions.Death),
        new RigClip(WakeUp, 3.6f, ClipEnd.Hold, HumanoidFloorMotions.WakeUp),
        new RigClip(WakeUp2, 4f, ClipEnd.Hold, HumanoidFloorMotions.WakeUp2),
        new RigClip(Sleep, 4f, ClipEnd.Loop, HumanoidFloorMotions.Sleep),
    ];
}
