// Gives a character object a humanoid rig: joint objects named after HumanoidJoint ("Hips",
// "RightHand", ...) under a "Rig" object scaled to the look's size, the visible body, a blob
// shadow, and an animation player with the humanoid clip library.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

public static class HumanoidRigBuilder
{
    public static Rig<HumanoidJoint> Build(SceneObject character, HumanoidLook look, string defaultClip = ClipNames.Idle)
    {
        ArgumentNullException.ThrowIfNull(look);
        var layout = new RigLayout<HumanoidJoint>(HumanoidLayout.ParentOf, HumanoidLayout.RestPosition, HumanoidClips.All, defaultClip);
        var rig = RigBuilder.Build(character, layout, look.Size);
        HumanoidBody.Dress(rig, look);
        var shadow = character.GetComponent<BlobShadow>() ?? character.AddComponent<BlobShadow>();
        shadow.Radius = 0.32f * look.Size;
        return rig;
    }
}
