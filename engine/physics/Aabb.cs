// Axis-aligned bounding box used by the broad phase, ray pre-tests and the navigation bake.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

public readonly struct Aabb
{
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Aabb Expanded(float amount)
    {
        var grow = new Vector3(amount);
        return new Aabb(Min - grow, Max + grow);
    }

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Slab test; true when the ray meets the box within <paramref name="maxDistance"/> (an origin inside counts).</summary>
    public bool IntersectsRay(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var enter = 0f;
        var exit = maxDistance;
        return ClipSlab(origin.X, direction.X, Min.X, Max.X, ref enter, ref exit)
            && ClipSlab(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref exit)
            && ClipSlab(origin.Z, direction.Z, Min.Z, Max.Z, ref enter, ref exit);
    }

    /// <summary>Narrows [enter, exit] to the part of a ray inside one slab; false when nothing is left.</summary>
    internal static bool ClipSlab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }

        var inverse = 1f / direction;
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
