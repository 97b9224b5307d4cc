// When the window's next frame starts and whether it is drawn. Frames start at most at the cap's
// rate (the display's refresh rate, or --fps-cap), so a machine without working vsync does not
// draw hundreds of frames a second; in the background they start ten times a second at most. A
// frame whose picture would look like the last one drawn is not drawn again, except a few times a
// second, which also repairs a window uncovered without a compositor to keep its pixels.
using System.Diagnostics;

namespace FamilyErrands.Desktop;

internal sealed class FramePacing
{
    /// <summary>The cap where the display does not tell its refresh rate.</summary>
    public const int DefaultCap = 60;

    /// <summary>The shortest time between frames while the game stands still in the background.</summary>
    public const double BackgroundFrameSeconds = 0.1;

    /// <summary>How often an unchanged picture is drawn again all the same.</summary>
    public const double StillRedrawSeconds = 0.25;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double frameSeconds;
    private double frameStartedAt = double.NegativeInfinity;
    private double drawnAt = double.NegativeInfinity;

    /// <param name="framesPerSecond">The cap; 0 starts each frame as soon as the last one ends.</param>
    public FramePacing(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(framesPerSecond);
        frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;
    }

    /// <summary>Seconds since the pacing began: the times its rules are asked about.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>The cap asked for on the command line, else the display's refresh rate, else <see cref="DefaultCap"/>.</summary>
    public static int CapFor(int? asked, int refreshRate) => asked ?? (refreshRate > 0 ? refreshRate : DefaultCap);

    /// <summary>
    /// Seconds to wait from <paramref name="now"/> before the next frame starts. Frames keep their
    /// cadence through small delays; one that starts later than a whole frame after its time
    /// starts the count again, so a slow frame is never followed by a burst of quick ones.
    /// </summary>
    public double SecondsToWait(double now, bool inBackground)
    {
        var interval = inBackground ? Math.Max(frameSeconds, BackgroundFrameSeconds) : frameSeconds;
        var due = frameStartedAt + interval;
        if (now >= due)
        {
            frameStartedAt = now - due < interval ? due : now;
            return 0.0;
        }

        frameStartedAt = due;
        return due - now;
    }

    /// <summary>Whether the frame at <paramref name="now"/> is drawn: when its picture changed, or when the last one drawn is getting old.</summary>
    public bool ShouldDraw(double now, bool pictureChanged)
    {
        if (!pictureChanged && now - drawnAt < StillRedrawSeconds)
        {
            return false;
        }

        drawnAt = now;
        return true;
    }
}
