// The joints of the humanoid rig, in pose order; each is a scene object named after its entry.
namespace FamilyErrands.Game.Content.Rigs;

public enum HumanoidJoint
{
    Hips,
    Spine,
    Head,
    LeftArm,
    LeftElbow,
    LeftHand,
    RightArm,
    RightElbow,
    RightHand,
    LeftLeg,
    LeftKnee,
    LeftFoot,
    RightLeg,
    RightKnee,
    RightFoot,
}
