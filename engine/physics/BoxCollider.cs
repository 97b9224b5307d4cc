// A box volume of a given size around the collider's centre, turned and scaled with its object.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

/// <summary>
/// Keeps local edge lengths and combines them with the object's matrix into a world-space oriented
/// box; a new Size only marks the shape dirty, and Thickness reads the built shape.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local units.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            Guard.NonNegative(value.X, nameof(Size));
            Guard.NonNegative(value.Y, nameof(Size));
            Guard.NonNegative(value.Z, nameof(Size));
            size = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// Half the shortest world edge, which BodySolver uses to limit its sub-step length.
    /// </summary>
    internal override float Thickness => MathF.Min(Shape.HalfExtents.X, MathF.Min(Shape.HalfExtents.Y, Shape.HalfExtents.Z));

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var x = Row(localToWorld, 0);
        var y = Row(localToWorld, 1);
        var z = Row(localToWorld, 2);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        // Row lengths carry the scale: an edge of 2 scaled by 3 gives a half extent of 3.
        return WorldShape.Box(center, Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ), size * scale * 0.5f);
    }

    private static Vector3 Unit(Vector3 axis, Vector3 fallback)
    {
        var length = axis.Length();
        // An axis scaled to nothing has no direction; the fallback avoids dividing by zero.
        return length > 1e-9f ? axis / length : fallback;
    }
}
