// A rounded panel's outline on screen, as raylib's rounded rectangle draws it, and the part of a
// convex shape that lies inside it. The minimap cuts its ground copy and its view cone to the
// panel this way, so neither shows past the rounded corners the way a square cut lets them.
// The points come back in the order raylib fills (counter-clockwise on the screen); the buffers
// are reused, so a frame allocates nothing.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class RoundedPanelCut
{
    // Four corner arcs, and room for a cut shape: each of the outline's edges adds at most one point.
    private const int MostPoints = 128;

    private readonly Vector2[] outline = new Vector2[MostPoints];
    private readonly Vector2[] cut = new Vector2[MostPoints];
    private readonly Vector2[] spare = new Vector2[MostPoints];
    private int outlineCount;

    /// <summary>
    /// Takes the panel <paramref name="rect"/> with raylib's <paramref name="roundness"/> (a share of
    /// half its short side) and <paramref name="segments"/> per corner.
    /// </summary>
    public void SetPanel(Rectangle rect, float roundness, int segments)
    {
        var radius = Math.Clamp(roundness, 0f, 1f) * Math.Min(rect.Width, rect.Height) / 2f;
        var perCorner = radius > 0f ? Math.Clamp(segments, 1, (MostPoints / 8) - 1) : 0;
        outlineCount = 0;
        // Clockwise on the screen, from the top-left corner's left end; turned round below.
        AddCorner(new Vector2(rect.X + radius, rect.Y + radius), radius, 180f, perCorner);
        AddCorner(new Vector2(rect.X + rect.Width - radius, rect.Y + radius), radius, 270f, perCorner);
        AddCorner(new Vector2(rect.X + rect.Width - radius, rect.Y + rect.Height - radius), radius, 0f, perCorner);
        AddCorner(new Vector2(rect.X + radius, rect.Y + rect.Height - radius), radius, 90f, perCorner);
        outline.AsSpan(0, outlineCount).Reverse();
    }

    /// <summary>
    /// What of the convex <paramref name="shape"/> (either winding) lies inside the panel, in the
    /// order raylib fills; empty when nothing does. Valid until the next cut.
    /// </summary>
    public ReadOnlySpan<Vector2> Cut(ReadOnlySpan<Vector2> shape)
    {
        if (shape.Length < 3 || outlineCount < 3)
        {
            return [];
        }

        var count = Math.Min(shape.Length, MostPoints);
        shape[..count].CopyTo(cut);
        if (SignedArea(cut.AsSpan(0, count)) > 0f)
        {
            cut.AsSpan(0, count).Reverse();
        }

        var from = cut;
        var into = spare;
        for (var edge = 0; edge < outlineCount && count > 0; edge++)
        {
            count = KeepInside(from.AsSpan(0, count), outline[edge], outline[(edge + 1) % outlineCount], into);
            (from, into) = (into, from);
        }

        return count >= 3 ? from.AsSpan(0, count) : [];
    }

    // Twice the area by the shoelace sum; negative for raylib's filling order on a y-down screen.
    internal static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum;
    }

    // One step of cutting a polygon to a convex one: keeps the side of the edge a->b the outline's
    // inside lies on, with a point where the polygon crosses the edge.
    private static int KeepInside(ReadOnlySpan<Vector2> points, Vector2 a, Vector2 b, Vector2[] into)
    {
        var count = 0;
        for (var i = 0; i < points.Length && count < MostPoints - 1; i++)
        {
            var current = points[i];
            var next = points[(i + 1) % points.Length];
            var currentSide = Side(a, b, current);
            var nextSide = Side(a, b, next);
            if (currentSide >= 0f)
            {
                into[count++] = current;
            }

            if ((currentSide >= 0f) != (nextSide >= 0f))
            {
                into[count++] = Vector2.Lerp(current, next, currentSide / (currentSide - nextSide));
            }
        }

        return count;
    }

    // Not negative on the inside of an edge of an outline in raylib's filling order.
    private static float Side(Vector2 a, Vector2 b, Vector2 point)
    {
        var edge = b - a;
        var toPoint = point - a;
        return (toPoint.X * edge.Y) - (toPoint.Y * edge.X);
    }

    private void AddCorner(Vector2 centre, float radius, float fromDegrees, int segments)
    {
        if (segments == 0)
        {
            outline[outlineCount++] = centre;
            return;
        }

        for (var step = 0; step <= segments; step++)
        {
            var (sin, cos) = MathF.SinCos((fromDegrees + (90f * step / segments)) * MathF.PI / 180f);
            outline[outlineCount++] = centre + (new Vector2(cos, sin) * radius);
        }
    }
}
