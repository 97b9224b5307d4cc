// The F3 overlay: frames per second, the mean frame time of the last second and the draw calls.
using System.Numerics;
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop;

/// <summary>
/// Keeps the latest frame times in a ring of 60 slots and averages them when asked. RecordFrameTime
/// stores a time whether or not the panel is shown, so the mean is already filled when IsShown
/// turns true. Draw measures its three lines first, then paints the panel and the text over it.
/// </summary>
internal sealed class DebugOverlay(FontLibrary fonts)
{
    private const int Window = 60;
    private const int FontSize = 26;
    private const float TextInset = 12f;

    private readonly double[] frameTimes = new double[Window];
    private int recorded;

    public bool IsShown { get; set; }

    public double MeanFrameMilliseconds
    {
        get
        {
            // Until the ring is full only the written slots count: after 10, 20 and 30 ms the mean
            // is 20, not 1.
            var count = Math.Min(recorded, Window);
            if (count == 0)
            {
                return 0;
            }

            var sum = 0.0;
            for (var i = 0; i < count; i++)
            {
                sum += frameTimes[i];
            }

            return sum / count;
        }
    }

    /// <summary>
    /// Once 60 times are stored, the next goes to slot 0 and replaces the oldest; the sum does not
    /// depend on slot order.
    /// </summary>
    public void RecordFrameTime(double milliseconds) => frameTimes[recorded++ % Window] = milliseconds;

    public void Draw(int drawCalls, int meshes)
    {
        // Leaving here skips building and measuring the strings while hidden.
        if (!IsShown)
        {
            return;
        }

        var fps = $"FPS {Raylib.GetFPS()}";
        var frame = $"frame {MeanFrameMilliseconds:0.00} ms";
        var counts = $"draw calls {drawCalls}  meshes {meshes}";
        // The panel grows with its widest line, so large counts are never cut off.
        var width = Math.Max(Math.Max(Measure(fps), Measure(frame)), Measure(counts)) + (2 * TextInset);
        // The fixed height holds three rows: the last starts at 18 + 2 * 32 = 82, and the panel
        // ends at 122.
        Raylib.DrawRectangleRounded(new Rectangle(10, 10, width, 112), 0.15f, 6, new Color(0, 0, 0, 170));
        DrawLine(fps, 0);
        DrawLine(frame, 1);
        DrawLine(counts, 2);
    }

    /// <summary>
    /// Font, size and spacing must match DrawLine, or the panel width no longer fits the text.
    /// </summary>
    private float Measure(string text) => Raylib.MeasureTextEx(fonts.Font, text, FontSize, TextBlock.Spacing(FontSize)).X;

    private void DrawLine(string text, int row) =>
        Raylib.DrawTextEx(fonts.Font, text, new Vector2(10 + TextInset, 18 + (row * 32)), FontSize, TextBlock.Spacing(FontSize), Color.White);
}
