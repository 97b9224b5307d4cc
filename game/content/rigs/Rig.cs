// A built rig: the character's root object, its joint objects in pose order, and the animation
// player that moves them.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

public sealed class Rig<TJoint>
    where TJoint : struct, Enum
{
    private readonly SceneObject[] joints;

    internal Rig(SceneObject root, SceneObject[] joints, AnimationPlayer player)
    {
        Root = root;
        this.joints = joints;
        Player = player;
    }

    public SceneObject Root { get; }

    public AnimationPlayer Player { get; }

    public IReadOnlyList<SceneObject> Joints => joints;

    public SceneObject this[TJoint joint] => joints[Convert.ToInt32(joint, System.Globalization.CultureInfo.InvariantCulture)];
}
