// Gives an object a dog rig: joint objects named after DogJoint and an animation player with
// the dog's clips ("Idle" by default, "Eating").
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

public static class DogRigBuilder
{
    public static Rig<DogJoint> Build(SceneObject dog, string defaultClip = DogClips.Idle) =>
        RigBuilder.Build<DogJoint>(dog, DogLayout.ParentOf, DogLayout.RestPosition, DogClips.All, defaultClip);
}
