// The F3 overlay: frames per second, the mean frame time of the last second and the draw calls.
using System.Numerics;
using FamilyErrands.Desktop.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop;

internal sealed class DebugOverlay(FontLibrary fonts)
{
    private const int Window = 60;

    private readonly double[] frameTimes = new double[Window];
    private int recorded;

    public bool IsShown { get; set; }

    public double MeanFrameMilliseconds
    {
        get
        {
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

    public void RecordFrameTime(double milliseconds) => frameTimes[recorded++ % Window] = milliseconds;

    public void Draw(int drawCalls, int meshes)
    {
        if (!IsShown)
        {
            return;
        }

        Raylib.DrawRectangleRounded(new Rectangle(10, 10, 300, 112), 0.15f, 6, new Color(0, 0, 0, 170));
        DrawLine($"FPS {Raylib.GetFPS()}", 0);
        DrawLine($"frame {MeanFrameMilliseconds:0.00} ms", 1);
        DrawLine($"draw calls {drawCalls}  meshes {meshes}", 2);
    }

    private void DrawLine(string text, int row) =>
        Raylib.DrawTextEx(fonts.Font, text, new Vector2(22, 18 + (row * 32)), 26, TextBlock.Spacing(26), Color.White);
}
