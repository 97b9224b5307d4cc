// Oriented-box queries: closest points, segment crossings and separating-axis overlaps.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

/// <summary>
/// Answers stateless queries in two ways. The point and segment searches move their input into the
/// box's own frame, where the box is centred on the origin and each axis can be treated alone. The
/// two penetration methods stay in world space, project both shapes onto candidate axes and keep
/// the axis with the least overlap as the push direction.
/// </summary>
internal static class BoxMath
{
    /// <summary>
    /// Shortest cross product still used as an axis; below it the two directions are nearly
    /// parallel and normalising would magnify rounding noise or divide by zero.
    /// </summary>
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>
    /// A point inside the box is not moved to the surface, since clamping leaves it as it is.
    /// </summary>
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
        // The interval is in fractions of the segment, so the direction needs no normalising. A
        // segment wholly inside keeps [0, 1] and counts as crossing.
        var enter = 0f;
        var exit = 1f;
        var h = box.HalfExtents;
        return Aabb.ClipSlab(localA.X, direction.X, -h.X, h.X, ref enter, ref exit)
            && Aabb.ClipSlab(localA.Y, direction.Y, -h.Y, h.Y, ref enter, ref exit)
            && Aabb.ClipSlab(localA.Z, direction.Z, -h.Z, h.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Point of segment a-b nearest to a box. In the box's frame the squared distance is a sum of
    /// per-axis quadratics that switch where the segment crosses a face plane, so the exact
    /// minimum is found piece by piece between those crossings.
    /// </summary>
    public static Vector3 SegmentPointNearest(in WorldShape box, Vector3 a, Vector3 b)
    {
        var start = box.ToBoxLocal(a);
        var delta = box.ToBoxLocal(b) - start;
        if (delta.LengthSquared() < 1e-12f)
        {
            return a;
        }

        // Room for both ends plus two face crossings on each of three axes.
        Span<float> breaks = stackalloc float[8];
        var count = 0;
        breaks[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = Component(delta, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                continue;
            }

            var h = box.HalfExtent(axis);
            var p = Component(start, axis);
            // With half extent 1, start -3 and delta 8, the faces are crossed at 0.5 and 0.25.
            AddBreak(breaks, ref count, (h - p) / d);
            AddBreak(breaks, ref count, (-h - p) / d);
        }

        breaks[count++] = 1f;
        // Crossings were added axis by axis; the loop below needs neighbouring entries to bound a
        // piece with no crossing inside it.
        breaks[..count].Sort();
        var bestT = 0f;
        var bestDistance = float.MaxValue;
        for (var i = 0; i + 1 < count; i++)
        {
            var t = MinimizePiece(box, start, delta, breaks[i], breaks[i + 1]);
            var distance = OutsideDistanceSquared(box, start + (delta * t));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestT = t;
            }
        }

        // The fraction along the segment is the same in both frames, so it applies directly to the
        // world-space ends.
        return Vector3.Lerp(a, b, bestT);
    }

    /// <summary>
    /// Least push that moves segment a-b (swept by <paramref name="radius"/>) out of a box it crosses;
    /// tries the box's face normals and the segment-edge cross products.
    /// </summary>
    public static void SegmentPenetration(in WorldShape box, Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        // Expects a segment that, with its radius, overlaps the box; on an axis with a gap one of
        // the pushes turns negative and wins as the smallest.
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
            // Distance along +axis until the segment's low end clears the box's high end. For a
            // box from -1 to 1 and a swept segment from 0.3 to 1.1 this is 0.7, against 2.1 the
            // other way, so +axis wins.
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
        // A negative depth on return means the boxes are apart along the returned normal.
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        var bestScore = float.MaxValue;
        var between = a.Center - b.Center;
        for (var i = 0; i < 15; i++)
        {
            var axis = CandidateAxis(a, b, i);
            var length = axis.Length();
            // Parallel edges give no usable cross product, and the face normals already cover that
            // case.
            if (length < ParallelEpsilon)
            {
                continue;
            }

            axis /= length;
            var distance = Vector3.Dot(between, axis);
            // Half widths of 1 and 1 with centres 1.5 apart overlap by 0.5.
            var overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(distance);

            // Edge axes win only when clearly shallower, so resting contacts keep their face normals.
            var score = i < 6 ? overlap : overlap + 1e-4f;
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                // Flipped where needed so that it points from b towards a.
                normal = distance < 0f ? -axis : axis;
            }
        }
    }

    /// <summary>
    /// Indices 6 to 14 pair each axis of a with each of b: index 11 gives 5 / 3 = 1 and 5 % 3 = 2.
    /// </summary>
    private static Vector3 CandidateAxis(in WorldShape a, in WorldShape b, int index) => index switch
    {
        < 3 => a.Axis(index),
        < 6 => b.Axis(index - 3),
        _ => Vector3.Cross(a.Axis((index - 6) / 3), b.Axis((index - 6) % 3)),
    };

    private static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        // The ends 0 and 1 are left out because the caller adds them itself.
        if (t > 0f && t < 1f)
        {
            breaks[count++] = t;
        }
    }

    /// <summary>Minimum over [low, high] of the squared distance, whose form is fixed inside the piece.</summary>
    private static float MinimizePiece(in WorldShape box, Vector3 start, Vector3 delta, float low, float high)
    {
        // No face is crossed inside a piece, so its midpoint tells for the whole piece which faces
        // the segment is beyond.
        var middle = start + (delta * ((low + high) * 0.5f));
        var linear = 0f;
        var quadratic = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var h = box.HalfExtent(axis);
            var m = Component(middle, axis);
            if (m > h || m < -h)
            {
                // Outside this face pair: (p + d t - face)^2 contributes.
                var offset = Component(start, axis) - (m > h ? h : -h);
                var d = Component(delta, axis);
                linear += offset * d;
                quadratic += d * d;
            }
        }

        // The slope is zero at t = -linear / quadratic. Start -3, delta 8 and half extent 1 give
        // offset -2, so 16 / 64 = 0.25, where the face is reached. With no quadratic part the
        // distance is constant and the low end will do.
        return quadratic > 1e-12f ? Math.Clamp(-linear / quadratic, low, high) : low;
    }

    private static float OutsideDistanceSquared(in WorldShape box, Vector3 local)
    {
        // Axes on which the point lies between the faces add nothing, so a point inside scores 0.
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
