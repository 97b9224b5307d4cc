// Closest points between points and segments, the core of every sphere and capsule test.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

/// <summary>
/// Projects onto a segment's line and clamps the parameter to 0..1, so a result stays between the
/// ends. The two methods are independent and keep no state; each treats a segment of almost no
/// length as its start point, which avoids dividing by zero.
/// </summary>
internal static class SegmentMath
{
    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        // With a = (0,0,0), b = (4,0,0) and point (6,1,0), 24 / 16 = 1.5 clamps to 1, giving b.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest pair of points between segments p1-q1 and p2-q2 (degenerate segments allowed).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        const float Epsilon = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            onFirst = p1;
            onSecond = p2;
            return;
        }

        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Near-parallel segments bring the denominator to about zero, so s starts at 0 and
                // t is derived from it.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Clamping t makes the earlier s stale, so s is solved again for that end of the
                // second segment.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onFirst = p1 + (d1 * s);
        onSecond = p2 + (d2 * t);
    }
}
