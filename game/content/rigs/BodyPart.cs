// A visible piece of a rig: a mesh hung on a joint at an offset, turned and stretched as given.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

internal static class BodyPart
{
    public static SceneObject Add(SceneObject joint, string name, Mesh mesh, Material material, Vector3 offset, Quaternion? rotation = null, Vector3? scale = null)
    {
        var part = joint.World.CreateObject(name, joint);
        part.Transform.LocalPosition = offset;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    /// <summary>A rotation that lays a Y-up shape along the given pitch (degrees about X).</summary>
    public static Quaternion Pitched(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
}
