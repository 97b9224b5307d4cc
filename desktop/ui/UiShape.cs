// One flat UI shape in screen pixels: a rectangle, rounded when its radius is over half a pixel.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal readonly struct UiShape(Rectangle rect, float radius, Color color)
{
    /// <summary>Segments of each rounded corner, for anything drawn to meet a shape's edge exactly.</summary>
    internal const int CornerSegments = 8;

    // Below this many hidden pixels, filling them costs less than the two batch flushes of a scissor.
    private const float MinimumPixelsSkipped = 8000f;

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

    /// <summary>The corner radius raylib draws: never more than half the short side.</summary>
    public float CornerRadius => Radius <= 0.5f ? 0f : Math.Min(Radius, Math.Min(Rect.Width, Rect.Height) / 2f);

    /// <summary>The corner radius as raylib takes it: a share of half the short side.</summary>
    public float Roundness => Math.Min(1f, 2f * Radius / Math.Min(Rect.Width, Rect.Height));

    /// <summary>
    /// Draws only the rows from <paramref name="top"/> down, when the rows above are known to be
    /// painted over anyway and skipping them saves enough filling to pay for the scissor's flushes.
    /// False when none of those rows is on the screen, so nothing was drawn.
    /// </summary>
    public bool DrawFrom(float top, int screenHeight)
    {
        var from = (int)MathF.Floor(top);
        var bottom = Rect.Y + Rect.Height;
        if (from >= screenHeight || from >= bottom)
        {
            return false;
        }

        if ((from - Rect.Y) * Rect.Width < MinimumPixelsSkipped)
        {
            Draw();
            return true;
        }

        Raylib.BeginScissorMode((int)MathF.Floor(Rect.X), from, (int)MathF.Ceiling(Rect.Width) + 1, (int)MathF.Ceiling(bottom) - from + 1);
        Draw();
        Raylib.EndScissorMode();
        return true;
    }

    public void Draw()
    {
        var shortSide = Math.Min(Rect.Width, Rect.Height);
        if (Radius <= 0.5f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(Rect, Color);
        }
        else
        {
            Raylib.DrawRectangleRounded(Rect, Roundness, CornerSegments, Color);
        }
    }
}
