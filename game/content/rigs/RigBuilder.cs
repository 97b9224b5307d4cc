// Builds a rig's joint objects under a character from a layout (parent and rest position per
// joint) and gives the character an animation player bound to them with its clip library. The
// joints hang from a "Rig" object that carries the character's size, so a child is the same rig
// made smaller while the character's own colliders keep their sizes.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Rigs;

internal static class RigBuilder
{
    public static Rig<TJoint> Build<TJoint>(SceneObject character, RigLayout<TJoint> layout, float size)
        where TJoint : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(character);
        if (!(size > 0f) || float.IsInfinity(size))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A rig's size is a scale above zero; 1 is the layout's own size.");
        }

        var container = character.World.CreateObject("Rig", character);
        container.Transform.LocalScale = new Vector3(size);
        var order = Enum.GetValues<TJoint>();
        var joints = new SceneObject[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            // Each joint's parent comes earlier in the enum, so it already exists.
            var parent = layout.ParentOf(order[i]) is { } p ? joints[Convert.ToInt32(p, CultureInfo.InvariantCulture)] : container;
            joints[i] = character.World.CreateObject(order[i].ToString(), parent);
            joints[i].Transform.LocalPosition = layout.RestPosition(order[i]);
        }

        var player = character.GetComponent<AnimationPlayer>() ?? character.AddComponent<AnimationPlayer>();
        player.BindRig([.. joints.Select(joint => joint.Transform)]);
        player.AddClips(layout.Clips);
        player.DefaultClip = layout.DefaultClip;
        return new Rig<TJoint>(character, joints, player);
    }
}
