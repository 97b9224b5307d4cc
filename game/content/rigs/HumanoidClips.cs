// The humanoid clip library: every clip a character in the game asks for by name, plus "Sleep"
// for children lying in bed before they are woken and "Seated" for the children on the bus.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidClips
{
    /// <summary>Seconds into "Throw" at which the ball leaves the hand.</summary>
    public const float ThrowRelease = HumanoidFightMotions.ThrowRelease;

    /// <summary>One shared, immutable set: clips hold no per-character state.</summary>
    public static IReadOnlyList<IAnimationClip> All { get; } =
    [
        new RigClip(ClipNames.WalkForward, 0.65f, ClipEnd.Loop, HumanoidWalkMotions.WalkForward),
        new RigClip(ClipNames.WalkingHolding, 0.7f, ClipEnd.Loop, HumanoidWalkMotions.WalkingHolding),
        new RigClip(ClipNames.WalkBackward, 0.75f, ClipEnd.Loop, HumanoidWalkMotions.WalkBackward),
        new RigClip(ClipNames.WalkingTexting, 1.1f, ClipEnd.Loop, HumanoidWalkMotions.WalkingTexting),
        new RigClip(ClipNames.Run, 0.6f, ClipEnd.Loop, HumanoidWalkMotions.Run),
        new RigClip(ClipNames.Idle, 4f, ClipEnd.Loop, HumanoidIdleMotions.Idle),
        new RigClip(ClipNames.IdleSimple, 2.5f, ClipEnd.Loop, HumanoidIdleMotions.IdleSimple),
        new RigClip(ClipNames.Punch1, 1f, ClipEnd.Loop, HumanoidFightMotions.Punch1),
        new RigClip(ClipNames.Punch2, 1.1f, ClipEnd.Loop, HumanoidFightMotions.Punch2),
        new RigClip(ClipNames.HitReaction, 0.7f, ClipEnd.Once, HumanoidFightMotions.HitReaction),
        new RigClip(ClipNames.Throw, 1.3f, ClipEnd.Once, HumanoidFightMotions.Throw),
        new RigClip(ClipNames.Death, 1.6f, ClipEnd.Hold, HumanoidFloorMotions.Death),
        new RigClip(ClipNames.WakeUp, 3.6f, ClipEnd.Hold, HumanoidFloorMotions.WakeUp),
        new RigClip(ClipNames.WakeUp2, 4f, ClipEnd.Hold, HumanoidFloorMotions.WakeUp2),
        new RigClip(ClipNames.Sleep, 4f, ClipEnd.Loop, HumanoidFloorMotions.Sleep),
        new RigClip(ClipNames.Seated, 3f, ClipEnd.Loop, HumanoidFloorMotions.Seated),
    ];
}
