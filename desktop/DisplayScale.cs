// The desktop's content scale, and what it makes of the window's sizes and the pointer. The game
// speaks of window sizes in logical units (the 1280x720 default, --width/--height, the remembered
// size), so a scaled desktop gets a window that looks as large as on an unscaled one; the window
// itself, everything drawn in it and the pointer are measured in its physical pixels, one
// coordinate system for the picture and the hit tests, so the canvases scale with the window as
// they do for any size, and screenshots come out at the window's own size.
using System.Numerics;

namespace FamilyErrands.Desktop;

internal readonly record struct DisplayScale
{
    // A scale the desktop reports outside this range is a fault of its own, not a wish to follow.
    private const float Smallest = 0.5f;
    private const float Largest = 4f;

    public static readonly DisplayScale None = new(1f);

    private DisplayScale(float factor) => Factor = factor;

    public float Factor { get; }

    /// <summary>
    /// The scale for a window whose size the window system counts in pixels (X11, Windows); where it
    /// counts in points and scales the window itself, the game must not scale it again.
    /// </summary>
    public static DisplayScale From(Vector2 contentScale, bool windowCountsPixels)
    {
        if (!windowCountsPixels || !float.IsFinite(contentScale.X) || contentScale.X < Smallest || contentScale.X > Largest)
        {
            return None;
        }

        return new DisplayScale(contentScale.X);
    }

    public int ToPhysical(int logical) => (int)MathF.Round(logical * Factor);

    public (int Width, int Height) ToPhysical((int Width, int Height) logical) => (ToPhysical(logical.Width), ToPhysical(logical.Height));

    /// <summary>The logical size of a window this many pixels large: what is remembered, so a scale change never grows it.</summary>
    public (int Width, int Height) ToLogical((int Width, int Height) physical) =>
        ((int)MathF.Round(physical.Width / Factor), (int)MathF.Round(physical.Height / Factor));

    /// <summary>The window's size in pixels for a logical size, no larger than the monitor it opens on.</summary>
    public (int Width, int Height) WindowSize((int Width, int Height) logical, (int Width, int Height) monitor)
    {
        var (width, height) = ToPhysical(logical);
        return (monitor.Width > 0 ? Math.Min(width, monitor.Width) : width, monitor.Height > 0 ? Math.Min(height, monitor.Height) : height);
    }
}
