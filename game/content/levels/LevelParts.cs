// Small building steps the level contents share: a coloured mesh part under a parent, and an item
// held between the player's two hands or in her right hand.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelParts
{
    /// <summary>An empty object at <paramref name="localPosition"/> under <paramref name="parent"/>, to build a model of parts under.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 localPosition)
    {
        var group = parent.World.CreateObject(name, parent);
        group.Transform.LocalPosition = localPosition;
        return group;
    }

    /// <summary>A coloured mesh under <paramref name="parent"/>; a glowing part also gives off its colour (eyes, lamps).</summary>
    public static SceneObject Part(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Color color, bool glow = false)
    {
        var part = Group(parent, name, localPosition);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, glow ? color : null);
        return part;
    }

    /// <summary>A figure of the family standing at <paramref name="spot"/> under the level's root, facing <paramref name="yaw"/>.</summary>
    public static SceneObject Person(SceneObject root, string name, HumanoidLook look, Vector3 spot, float yaw)
    {
        var person = root.World.CreateObject(name, root);
        HumanoidRigBuilder.Build(person, look);
        person.Transform.Position = spot;
        person.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return person;
    }

    /// <summary>Keeps <paramref name="item"/> between the player's hands, her arms held out, in front of her body from now on.</summary>
    public static void CarryInHands(SceneObject item, Rig<HumanoidJoint> player)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(player);
        var carried = item.AddComponent<CarriedItem>();
        carried.LeftHand = player[HumanoidJoint.LeftHand].Transform;
        carried.RightHand = player[HumanoidJoint.RightHand].Transform;
        carried.Carrier = player.Root.Transform;
        carried.HeldJoints = [.. HumanoidHolding.ArmJoints.Select(joint => player[joint].Transform)];
        carried.HeldRotations = HumanoidHolding.ArmsHeldOut();
        carried.ClearDirection = Vector3.UnitZ;
        carried.Clearance = CarryClearance.Of(player, item, Vector3.UnitZ);
    }

    /// <summary>Keeps <paramref name="item"/> hanging from the player's right hand, clear of her side, from now on.</summary>
    public static void CarryInRightHand(SceneObject item, Rig<HumanoidJoint> player)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(player);
        var carried = item.AddComponent<CarriedItem>();
        carried.RightHand = player[HumanoidJoint.RightHand].Transform;
        carried.Carrier = player.Root.Transform;
        carried.ClearDirection = Vector3.UnitX;
        carried.Clearance = CarryClearance.Of(player, item, Vector3.UnitX);
    }

    /// <summary>
    /// The copy of an item that hangs from the player's right hand by its handle, hidden until a
    /// pick-up shows it; <paramref name="build"/> makes the item (origin at its bottom) under the holder.
    /// </summary>
    public static SceneObject HangingFromRightHand(SceneObject root, string name, Rig<HumanoidJoint> player, float handleHeight, Func<SceneObject, string, Vector3, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var holder = Group(root, name, Vector3.Zero);
        build(holder, "Carried", new Vector3(0f, -handleHeight, 0f));
        CarryInRightHand(holder, player);
        holder.SetActive(false);
        return holder;
    }
}
