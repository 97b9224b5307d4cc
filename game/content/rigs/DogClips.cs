// The dog's clip library.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

public static class DogClips
{
    public const string Idle = "Idle";
    public const string Eating = "Eating";

    public static IReadOnlyList<IAnimationClip> All { get; } =
    [
        new RigClip(Idle, 2f, ClipEnd.Loop, DogMotions.Idle),
        new RigClip(Eating, 1.2f, ClipEnd.Loop, DogMotions.Eating),
    ];
}
