// A clip whose poses come from code: joint rotations and offsets computed from the time, so a rig
// needs no keyframe data and any joint object (with its colliders) follows the motion.
namespace FamilyErrands.Engine.Animation;

public sealed class RigClip : IAnimationClip
{
    private readonly PoseMotion motion;

    public RigClip(string name, float duration, ClipEnd end, PoseMotion motion)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(motion);
        if (!(duration > 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip needs a finite length above zero seconds.");
        }

        Name = name;
        Duration = duration;
        End = end;
        this.motion = motion;
    }

    public string Name { get; }

    public float Duration { get; }

    public ClipEnd End { get; }

    public void Sample(float time, Pose pose) => motion(time, Duration, pose);
}
