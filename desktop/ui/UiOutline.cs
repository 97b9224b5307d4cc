// A band of a given width just inside a rounded rectangle's edge, corners following the
// rectangle's own radius: how an outlined image (the keyboard focus ring) is drawn.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class UiOutline
{
    private const int CornerSegments = 16;

    public static void Draw(Rectangle outer, float outerRadius, float width, Color color)
    {
        width = Math.Min(width, Math.Min(outer.Width, outer.Height) / 2f);
        if (width <= 0f)
        {
            return;
        }

        // Raylib draws the line outside the rectangle it is given, so it gets the band's inner edge.
        var inner = new Rectangle(outer.X + width, outer.Y + width, outer.Width - (2f * width), outer.Height - (2f * width));
        var innerRadius = Math.Max(0f, outerRadius - width);
        var shortSide = Math.Min(inner.Width, inner.Height);
        var roundness = shortSide > 0f ? Math.Min(1f, 2f * innerRadius / shortSide) : 0f;
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments, width, color);
    }
}
