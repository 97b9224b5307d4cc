// Ray against one world shape. A ray that starts inside a shape does not hit that shape.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

/// <summary>
/// Finds where a unit-length ray first enters a world shape, and the surface normal there.
/// TryRaycast drops rays that miss the shape's bounds, then sends rounded shapes to sphere and
/// cylinder tests and the others to slab clipping along the box's axes. Those tests ignore the
/// ray's length, so the limit is applied to their result at the end. No state is kept between
/// calls.
/// </summary>
internal static class RayMath
{
    /// <summary>Distance along the unit <paramref name="direction"/> to the shape's surface, within <paramref name="maxDistance"/>.</summary>
    public static bool TryRaycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (!shape.Bounds.IntersectsRay(origin, direction, maxDistance))
        {
            distance = 0f;
            normal = Vector3.Zero;
            return false;
        }

        var hit = shape.IsRounded
            ? RaycastRounded(shape, origin, direction, out distance, out normal)
            : RaycastBox(shape, origin, direction, out distance, out normal);
        // A hit beyond the limit returns false but leaves its distance and normal filled in, so
        // read them only on true.
        return hit && distance <= maxDistance;
    }

    private static bool RaycastBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var localOrigin = box.ToBoxLocal(origin);
        var localDirection = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var previous = enter;
            if (!Aabb.ClipSlab(Component(localOrigin, axis), Component(localDirection, axis), -box.HalfExtent(axis), box.HalfExtent(axis), ref enter, ref exit))
            {
                distance = 0f;
                normal = Vector3.Zero;
                return false;
            }

            // The last slab to raise the entry distance holds the face the ray comes through; on a
            // tie the earlier axis stays.
            if (enter > previous)
            {
                enterAxis = axis;
            }
        }

        distance = enter;
        if (enter <= 0f || enterAxis < 0)
        {
            normal = Vector3.Zero;
            return false;
        }

        // Faces against the ray: travel towards positive X gives the negative X face.
        normal = box.Axis(enterAxis) * -MathF.Sign(Component(localDirection, enterAxis));
        return true;
    }

    private static bool RaycastRounded(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var radiusSquared = shape.Radius * shape.Radius;
        // Tested first because a ray starting inside one end of a capsule could still enter the
        // other end's sphere and report a false hit.
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestPointOnSegment(origin, shape.PointA, shape.PointB)) <= radiusSquared)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        if (TrySphere(shape.PointA, shape.Radius, origin, direction, out var t))
        {
            best = t;
        }

        if (shape.Kind == ShapeKind.Capsule)
        {
            if (TrySphere(shape.PointB, shape.Radius, origin, direction, out t) && t < best)
            {
                best = t;
            }

            // From outside, the nearest entry among both end spheres and the side is the capsule's
            // surface.
            if (TryCylinder(shape.PointA, shape.PointB, shape.Radius, origin, direction, out t) && t < best)
            {
                best = t;
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        normal = Vector3.Normalize(point - SegmentMath.ClosestPointOnSegment(point, shape.PointA, shape.PointB));
        return true;
    }

    private static bool TrySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        // Smaller root of t² + 2bt + c, which needs a unit direction. Centre 5 ahead, radius 1: b
        // = -5, c = 24, t = 4.
        t = discriminant >= 0f ? -b - MathF.Sqrt(discriminant) : -1f;
        return t > 0f;
    }

    private static bool TryCylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = -1f;
        var axis = b - a;
        var m = origin - a;
        var axisLengthSquared = axis.LengthSquared();
        var md = Vector3.Dot(m, axis);
        var nd = Vector3.Dot(direction, axis);
        var qa = axisLengthSquared - (nd * nd);
        // The ray runs along the axis or the segment has no length; the end spheres cover both
        // cases.
        if (qa < 1e-9f)
        {
            return false;
        }

        var qb = (axisLengthSquared * Vector3.Dot(m, direction)) - (nd * md);
        var qc = (axisLengthSquared * (m.LengthSquared() - (radius * radius))) - (md * md);
        var discriminant = (qb * qb) - (qa * qc);
        if (discriminant < 0f)
        {
            return false;
        }

        t = (-qb - MathF.Sqrt(discriminant)) / qa;
        // Position along the axis, scaled by its length, so 0 to the squared length lies between
        // the ends; hits outside are left to the spheres.
        var along = md + (t * nd);
        return t > 0f && along >= 0f && along <= axisLengthSquared;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
