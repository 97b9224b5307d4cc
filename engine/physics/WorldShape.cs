// A collider's shape placed in world space: an oriented box, or a segment swept by a radius
// (a sphere is a segment of zero length), with its bounds. Rebuilt when the collider moves.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

public struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box centre, sphere centre or capsule midpoint.</summary>
    public Vector3 Center;

    /// <summary>Unit axes of a box in world space.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Half the box's size along its own axes, world units.</summary>
    public Vector3 HalfExtents;

    /// <summary>Ends of the inner segment of a sphere or capsule (equal for a sphere).</summary>
    public Vector3 PointA;
    public Vector3 PointB;

    /// <summary>Radius of a sphere or capsule; 0 for a box.</summary>
    public float Radius;

    public Aabb Bounds;

    public readonly bool IsRounded => Kind != ShapeKind.Box;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var basis = Matrix4x4.CreateFromQuaternion(rotation);
        return Box(center, new Vector3(basis.M11, basis.M12, basis.M13), new Vector3(basis.M21, basis.M22, basis.M23), new Vector3(basis.M31, basis.M32, basis.M33), halfExtents);
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var extent = (Abs(axisX) * halfExtents.X) + (Abs(axisY) * halfExtents.Y) + (Abs(axisZ) * halfExtents.Z);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            PointA = center,
            PointB = center,
            Bounds = Aabb.FromCenter(center, extent),
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Rounded(ShapeKind.Sphere, center, center, radius);

    public static WorldShape Capsule(Vector3 pointA, Vector3 pointB, float radius) => Rounded(ShapeKind.Capsule, pointA, pointB, radius);

    /// <summary>The box's axis <paramref name="index"/> (0 = X, 1 = Y, 2 = Z).</summary>
    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public readonly float HalfExtent(int index) => index switch
    {
        0 => HalfExtents.X,
        1 => HalfExtents.Y,
        _ => HalfExtents.Z,
    };

    /// <summary>A world point in the box's own frame (relative to its centre).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>Half the width of the box's shadow on a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 axis) =>
        (HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, axis))) +
        (HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, axis))) +
        (HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis)));

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.PointA += offset;
        moved.PointB += offset;
        moved.Bounds = new Aabb(Bounds.Min + offset, Bounds.Max + offset);
        return moved;
    }

    private static WorldShape Rounded(ShapeKind kind, Vector3 pointA, Vector3 pointB, float radius)
    {
        var grow = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (pointA + pointB) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            PointA = pointA,
            PointB = pointB,
            Radius = radius,
            Bounds = new Aabb(Vector3.Min(pointA, pointB) - grow, Vector3.Max(pointA, pointB) + grow),
        };
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
