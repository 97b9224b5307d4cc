// Builds a rig's joint objects under a character from a layout (parent and rest position per
// joint) and gives the character an animation player bound to them with its clip library.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

internal static class RigBuilder
{
    public static Rig<TJoint> Build<TJoint>(
        SceneObject character,
        Func<TJoint, TJoint?> parentOf,
        Func<TJoint, Vector3> restPosition,
        IEnumerable<IAnimationClip> clips,
        string defaultClip)
        where TJoint : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(character);
        var order = Enum.GetValues<TJoint>();
        var joints = new SceneObject[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            // Each joint's parent comes earlier in the enum, so it already exists.
            var parent = parentOf(order[i]) is { } p ? joints[Convert.ToInt32(p, System.Globalization.CultureInfo.InvariantCulture)] : character;
            joints[i] = character.World.CreateObject(order[i].ToString(), parent);
            joints[i].Transform.LocalPosition = restPosition(order[i]);
        }

        var player = character.GetComponent<AnimationPlayer>() ?? character.AddComponent<AnimationPlayer>();
        player.BindRig([.. joints.Select(joint => joint.Transform)]);
        player.AddClips(clips);
        player.DefaultClip = defaultClip;
        return new Rig<TJoint>(character, joints, player);
    }
}
