// A rounded shape with an opaque rounded shape inset in it by an even margin, the corners
// following (the timer's and the objective line's dark rims): only the band the inner shape
// leaves showing is filled, instead of filling the whole outer shape and covering most of it at
// once. The band's inner edge is the inner shape's own outline, so no pixel is left unfilled.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class RimBand
{
    // Layout arithmetic in floats leaves margins a hair apart that are meant to be one.
    private const float Tolerance = 0.01f;

    /// <summary>
    /// The width of the band of <paramref name="outer"/> that <paramref name="inner"/>, drawn over
    /// it, leaves showing; 0 when the inner shape is not an opaque rounded inset of the outer one.
    /// </summary>
    public static float ShowingWidth(in UiShape outer, in UiShape inner)
    {
        if (inner.Color.A != 255 || inner.CornerRadius <= 0f)
        {
            return 0f;
        }

        var margin = inner.Rect.X - outer.Rect.X;
        var even = margin > 0f
            && Near(inner.Rect.Y - outer.Rect.Y, margin)
            && Near(outer.Rect.X + outer.Rect.Width - (inner.Rect.X + inner.Rect.Width), margin)
            && Near(outer.Rect.Y + outer.Rect.Height - (inner.Rect.Y + inner.Rect.Height), margin)
            && Near(outer.CornerRadius, inner.CornerRadius + margin);
        return even ? margin : 0f;
    }

    /// <summary>Fills the band of this width around <paramref name="inner"/>, in the outer shape's colour.</summary>
    public static void Draw(in UiShape inner, float width, Color color) =>
        Raylib.DrawRectangleRoundedLinesEx(inner.Rect, inner.Roundness, UiShape.CornerSegments, width, color);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
