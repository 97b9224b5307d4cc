// What an animation player moves: a rig's joint objects or a UI element's colour.
namespace FamilyErrands.Engine.Animation;

public interface IPoseTarget
{
    int JointCount { get; }

    int ValueCount { get; }

    /// <summary>Writes the target's rest pose, the base every clip sample starts from.</summary>
    void WriteRest(Pose pose);

    /// <summary>Reads the target's present state, so a fade can start from whatever it shows now.</summary>
    void Capture(Pose pose);

    void Apply(Pose pose);
}
