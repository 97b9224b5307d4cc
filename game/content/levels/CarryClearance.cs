// How far out from a character's middle a carried item must sit to stay clear of her body: her
// trunk's reach that way (hips, skirt and torso, as she stands) plus the item's own reach back
// toward her, both measured from their meshes, so any item and any figure fit without numbers
// set by hand.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Rigs;

namespace FamilyErrands.Game.Content.Levels;

internal static class CarryClearance
{
    // Daylight between the item and her clothes.
    private const float Gap = 0.02f;

    /// <summary>The least distance along <paramref name="direction"/> (in her own space) of the item's origin from her middle.</summary>
    public static float Of(Rig<HumanoidJoint> carrier, SceneObject item, Vector3 direction)
    {
        Matrix4x4.Invert(carrier.Root.Transform.LocalToWorld, out var toCarrier);
        var trunk = 0f;
        foreach (var joint in (ReadOnlySpan<HumanoidJoint>)[HumanoidJoint.Hips, HumanoidJoint.Spine])
        {
            foreach (var part in carrier[joint].Children)
            {
                // The limbs and the head are joints of their own; the trunk is the meshes hung on these two.
                if (part.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
                {
                    trunk = MathF.Max(trunk, Furthest(mesh, renderer.Transform.LocalToWorld * toCarrier, direction));
                }
            }
        }

        Matrix4x4.Invert(item.Transform.LocalToWorld, out var toItem);
        return trunk + ReachBack(item, toItem, direction) + Gap;
    }

    // How far the item's meshes reach from its origin against the direction, toward her.
    private static float ReachBack(SceneObject part, in Matrix4x4 toItem, Vector3 direction)
    {
        var reach = 0f;
        if (part.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            reach = Furthest(mesh, renderer.Transform.LocalToWorld * toItem, -direction);
        }

        foreach (var child in part.Children)
        {
            reach = MathF.Max(reach, ReachBack(child, toItem, direction));
        }

        return reach;
    }

    private static float Furthest(Mesh mesh, in Matrix4x4 toSpace, Vector3 direction)
    {
        var furthest = 0f;
        foreach (var point in mesh.Positions)
        {
            furthest = MathF.Max(furthest, Vector3.Dot(Vector3.Transform(point, toSpace), direction));
        }

        return furthest;
    }
}
