// A named motion that can be sampled at any time: a procedural rig pose, a UI fade, ...
namespace FamilyErrands.Engine.Animation;

public interface IAnimationClip
{
    string Name { get; }

    /// <summary>Length of one pass in seconds; above zero.</summary>
    float Duration { get; }

    ClipEnd End { get; }

    /// <summary>
    /// Writes the clip's pose at <paramref name="time"/> (0..Duration) into <paramref name="pose"/>, which holds the
    /// target's rest pose when called. Must not allocate: it runs every frame.
    /// </summary>
    void Sample(float time, Pose pose);
}
