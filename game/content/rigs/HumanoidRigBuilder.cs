// Gives a character object a humanoid rig: joint objects named after HumanoidJoint ("Hips",
// "RightHand", ...) and an animation player with the humanoid clip library. Scale the
// character's root to make a child.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidRigBuilder
{
    public static Rig<HumanoidJoint> Build(SceneObject character, string defaultClip = HumanoidClips.Idle) =>
        RigBuilder.Build<HumanoidJoint>(character, HumanoidLayout.ParentOf, HumanoidLayout.RestPosition, HumanoidClips.All, defaultClip);
}
