// The joints of the dog rig, in pose order; each is a scene object named after its entry.
namespace FamilyErrands.Game.Content.Rigs;

public enum DogJoint
{
    Body,
    Chest,
    Neck,
    Head,
    Jaw,
    Tail,
    FrontLeftLeg,
    FrontLeftKnee,
    FrontLeftPaw,
    FrontRightLeg,
    FrontRightKnee,
    FrontRightPaw,
    BackLeftLeg,
    BackLeftKnee,
    BackLeftPaw,
    BackRightLeg,
    BackRightKnee,
    BackRightPaw,
}
