// Oriented-box queries: closest points, segment crossings and separating-axis overlaps.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

internal static class BoxMath
{
    private const float ParallelEpsilon = 1e-6f;

    public static Vector3 ClosestPoint(in WorldShape box, Vector3 point)
    {
        var local = box.ToBoxLocal(point);
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.FromBoxLocal(clamped);
    }

    public static bool SegmentCrosses(in WorldShape box, Vector3 a, Vector3 b)
    {
        var localA = box.ToBoxLocal(a);
        var direction = box.ToBoxLocal(b) - localA;
        var enter = 0f;
        var exit = 1f;
        var h = box.HalfExtents;
        return Aabb.ClipSlab(localA.X, direction.X, -h.X, h.X, ref enter, ref exit)
            && Aabb.ClipSlab(localA.Y, direction.Y, -h.Y, h.Y, ref enter, ref exit)
            && Aabb.ClipSlab(localA.Z, direction.Z, -h.Z, h.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Point of segment a-b nearest to a box the segment does not cross. Distance to a convex set
    /// is convex along a segment, so a golden-section search finds the minimum.
    /// </summary>
    public static Vector3 SegmentPointNearest(in WorldShape box, Vector3 a, Vector3 b)
    {
        if ((b - a).LengthSquared() < 1e-12f)
        {
            return a;
        }

        const float InverseGolden = 0.618034f;
        var low = 0f;
        var high = 1f;
        var x1 = high - (InverseGolden * (high - low));
        var x2 = low + (InverseGolden * (high - low));
        var f1 = DistanceSquared(box, Vector3.Lerp(a, b, x1));
        var f2 = DistanceSquared(box, Vector3.Lerp(a, b, x2));
        for (var i = 0; i < 28; i++)
        {
            if (f1 < f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - (InverseGolden * (high - low));
                f1 = DistanceSquared(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + (InverseGolden * (high - low));
                f2 = DistanceSquared(box, Vector3.Lerp(a, b, x2));
            }
        }

        var t = (low + high) * 0.5f;
        var best = Vector3.Lerp(a, b, t);
        var bestDistance = DistanceSquared(box, best);
        if (DistanceSquared(box, a) <= bestDistance)
        {
            return a;
        }

        return DistanceSquared(box, b) < bestDistance ? b : best;
    }

    /// <summary>
    /// Least push that moves segment a-b (swept by <paramref name="radius"/>) out of a box it crosses;
    /// tries the box's face normals and the segment-edge cross products.
    /// </summary>
    public static void SegmentPenetration(in WorldShape box, Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        var segment = b - a;
        var hasDirection = segment.LengthSquared() > 1e-12f;
        var direction = hasDirection ? Vector3.Normalize(segment) : Vector3.Zero;
        for (var i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = box.Axis(i);
            }
            else
            {
                if (!hasDirection)
                {
                    break;
                }

                axis = Vector3.Cross(direction, box.Axis(i - 3));
                var length = axis.Length();
                if (length < ParallelEpsilon)
                {
                    continue;
                }

                axis /= length;
            }

            var pa = Vector3.Dot(a, axis);
            var pb = Vector3.Dot(b, axis);
            var segmentMin = MathF.Min(pa, pb) - radius;
            var segmentMax = MathF.Max(pa, pb) + radius;
            var boxCenter = Vector3.Dot(box.Center, axis);
            var boxRadius = box.ProjectedRadius(axis);
            var pushPositive = boxCenter + boxRadius - segmentMin;
            var pushNegative = segmentMax - (boxCenter - boxRadius);
            if (pushPositive < depth)
            {
                depth = pushPositive;
                normal = axis;
            }

            if (pushNegative < depth)
            {
                depth = pushNegative;
                normal = -axis;
            }
        }
    }

    /// <summary>Separating-axis test of two boxes; <paramref name="normal"/> pushes <paramref name="a"/> away from <paramref name="b"/>.</summary>
    public static void BoxPenetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        var bestScore = float.MaxValue;
        var between = a.Center - b.Center;
        for (var i = 0; i < 15; i++)
        {
            var axis = CandidateAxis(a, b, i);
            var length = axis.Length();
            if (length < ParallelEpsilon)
            {
                continue;
            }

            axis /= length;
            var distance = Vector3.Dot(between, axis);
            var overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(distance);

            // Edge axes win only when clearly shallower, so resting contacts keep their face normals.
            var score = i < 6 ? overlap : overlap + 1e-4f;
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                normal = distance < 0f ? -axis : axis;
            }
        }
    }

    private static Vector3 CandidateAxis(in WorldShape a, in WorldShape b, int index) => index switch
    {
        < 3 => a.Axis(index),
        < 6 => b.Axis(index - 3),
        _ => Vector3.Cross(a.Axis((index - 6) / 3), b.Axis((index - 6) % 3)),
    };

    private static float DistanceSquared(in WorldShape box, Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(box, point));
}
