// Gives an object a dog rig: joint objects named after DogJoint under a "Rig" object, the
// visible body, a blob shadow, and an animation player with the dog's clips ("Idle" by default,
// "Eating").
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

public static class DogRigBuilder
{
    public static Rig<DogJoint> Build(SceneObject dog, DogLook look, string defaultClip = ClipNames.Idle)
    {
        ArgumentNullException.ThrowIfNull(look);
        var layout = new RigLayout<DogJoint>(DogLayout.ParentOf, DogLayout.RestPosition, DogClips.All, defaultClip);
        var rig = RigBuilder.Build(dog, layout, look.Size);
        DogBody.Dress(rig, look);
        var shadow = dog.GetComponent<BlobShadow>() ?? dog.AddComponent<BlobShadow>();
        shadow.Radius = 0.4f * look.Size;
        return rig;
    }
}
