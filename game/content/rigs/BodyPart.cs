// A visible piece of a rig: a mesh hung on a joint at an offset, turned and stretched as given, and
// the meshes that merge pieces which never move apart.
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

    /// <summary>
    /// One mesh from several placed pieces, so pieces that never move apart (two eyes, a crown of
    /// curls) cost one object and one draw a character, not one each.
    /// </summary>
    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Place)[] pieces)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, place) in pieces)
        {
            builder.Append(mesh, place);
        }

        return builder.Build(name);
    }

    /// <summary>Where a piece sits in a combined mesh: stretched, then turned, then moved.</summary>
    public static Matrix4x4 Place(Vector3 offset, Quaternion? rotation = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(offset);

    /// <summary>A rotation that lays a Y-up shape along the given pitch (degrees about X).</summary>
    public static Quaternion Pitched(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
}
