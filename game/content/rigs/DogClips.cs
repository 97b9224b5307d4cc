// The dog's clip library.
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Builds the two looping clips once, pairing each name and length with the DogMotions method that
/// poses it.
/// </summary>
public static class DogClips
{

    public static IReadOnlyList<IAnimationClip> All { get; } =
    [
        new RigClip(ClipNames.Idle, 2f, ClipEnd.Loop, DogMotions.Idle),
        new RigClip(ClipNames.Eating, 1.2f, ClipEnd.Loop, DogMotions.Eating),
    ];
}
