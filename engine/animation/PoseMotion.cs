// A procedural motion: writes the pose at a moment of a clip of the given length on top of the rest pose.
namespace FamilyErrands.Engine.Animation;

public delegate void PoseMotion(float time, float duration, Pose pose);
