// One flat UI shape in screen pixels: a rectangle, rounded when its radius is over half a pixel.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal readonly struct UiShape(Rectangle rect, float radius, Color color)
{
    private const int CornerSegments = 8;

    public Rectangle Rect { get; } = rect;

    public float Radius { get; } = radius;

    public Color Color { get; } = color;

    /// <summary>True when the shape paints every pixel of a screen this size, opaquely.</summary>
    public bool CoversScreen(int width, int height) =>
        Color.A == 255 && Radius <= 0.5f && Rect.X <= 0f && Rect.Y <= 0f && Rect.X + Rect.Width >= width && Rect.Y + Rect.Height >= height;

    // Compared field by field: the default struct equality would box.
    public bool SameAs(in UiShape other) =>
        Rect.X == other.Rect.X && Rect.Y == other.Rect.Y && Rect.Width == other.Rect.Width && Rect.Height == other.Rect.Height
        && Radius == other.Radius && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A;

    public void Draw()
    {
        var shortSide = Math.Min(Rect.Width, Rect.Height);
        if (Radius <= 0.5f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(Rect, Color);
        }
        else
        {
            Raylib.DrawRectangleRounded(Rect, Math.Min(1f, 2f * Radius / shortSide), CornerSegments, Color);
        }
    }
}
