// The screen rectangles a set of shapes touches, in whole pixels and cut to the screen, two of
// them merged into their common bounds whenever that covers no more pixels than the two apart.
// What lies outside them is known to be plain, so copying only these keeps a copy small.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class TouchedRegions
{
    /// <summary>Fills <paramref name="regions"/> with what <paramref name="shapes"/> from <paramref name="first"/> on touch.</summary>
    public static void Find(List<UiShape> shapes, int first, int screenWidth, int screenHeight, List<Rectangle> regions)
    {
        regions.Clear();
        for (var i = first; i < shapes.Count; i++)
        {
            var rect = shapes[i].Rect;
            var x0 = Math.Max(0f, MathF.Floor(rect.X));
            var y0 = Math.Max(0f, MathF.Floor(rect.Y));
            var x1 = Math.Min(screenWidth, MathF.Ceiling(rect.X + rect.Width));
            var y1 = Math.Min(screenHeight, MathF.Ceiling(rect.Y + rect.Height));
            if (x1 > x0 && y1 > y0)
            {
                Add(regions, new Rectangle(x0, y0, x1 - x0, y1 - y0));
            }
        }
    }

    private static void Add(List<Rectangle> regions, Rectangle region)
    {
        for (var i = 0; i < regions.Count; i++)
        {
            var merged = Bounds(regions[i], region);
            if (Area(merged) <= Area(regions[i]) + Area(region))
            {
                // The grown region may now be worth merging with another one.
                regions.RemoveAt(i);
                Add(regions, merged);
                return;
            }
        }

        regions.Add(region);
    }

    private static Rectangle Bounds(Rectangle a, Rectangle b)
    {
        var x0 = Math.Min(a.X, b.X);
        var y0 = Math.Min(a.Y, b.Y);
        return new Rectangle(x0, y0, Math.Max(a.X + a.Width, b.X + b.Width) - x0, Math.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private static float Area(Rectangle rect) => rect.Width * rect.Height;
}
