// Exact overlap of two world shapes: the push that separates them and how deep they meet.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

internal static class Narrowphase
{
    private const float CoincidentEpsilon = 1e-6f;

    /// <summary>
    /// True when the shapes are closer than <paramref name="margin"/>. <paramref name="normal"/> is the
    /// unit push for <paramref name="a"/> away from <paramref name="b"/>; <paramref name="depth"/> is
    /// the overlap along it (negative while a gap under the margin remains).
    /// </summary>
    public static bool TryPenetrate(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        if (!a.Bounds.Expanded(margin).Overlaps(b.Bounds))
        {
            normal = Vector3.Zero;
            depth = 0f;
            return false;
        }

        if (a.IsRounded && b.IsRounded)
        {
            RoundedPair(a, b, out normal, out depth);
        }
        else if (a.IsRounded)
        {
            RoundedAgainstBox(a, b, out normal, out depth);
        }
        else if (b.IsRounded)
        {
            RoundedAgainstBox(b, a, out normal, out depth);
            normal = -normal;
        }
        else
        {
            BoxMath.BoxPenetration(a, b, out normal, out depth);
        }

        return depth > -margin;
    }

    private static void RoundedPair(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        SegmentMath.ClosestPoints(a.PointA, a.PointB, b.PointA, b.PointB, out var onA, out var onB);
        var offset = onA - onB;
        var distance = offset.Length();
        depth = a.Radius + b.Radius - distance;
        normal = distance > CoincidentEpsilon ? offset / distance : FallbackNormal(a.Center - b.Center);
    }

    private static void RoundedAgainstBox(in WorldShape rounded, in WorldShape box, out Vector3 normal, out float depth)
    {
        if (BoxMath.SegmentCrosses(box, rounded.PointA, rounded.PointB))
        {
            BoxMath.SegmentPenetration(box, rounded.PointA, rounded.PointB, rounded.Radius, out normal, out depth);
            return;
        }

        var nearest = BoxMath.SegmentPointNearest(box, rounded.PointA, rounded.PointB);
        var offset = nearest - BoxMath.ClosestPoint(box, nearest);
        var distance = offset.Length();
        depth = rounded.Radius - distance;
        normal = distance > CoincidentEpsilon ? offset / distance : FallbackNormal(rounded.Center - box.Center);
    }

    private static Vector3 FallbackNormal(Vector3 offset) =>
        offset.LengthSquared() > CoincidentEpsilon ? Vector3.Normalize(offset) : Vector3.UnitY;
}
