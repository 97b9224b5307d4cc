// Rendered frame time in a window: the main menu whole and without its UI, then every level's real
// frame at low and high graphics against a raw raylib redraw of what the renderer drew (see
// LevelRenderComparison). Needs a display; under CI run it through xvfb-run.
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class RenderSuite : IBenchSuite
{
    public string Name => "render";

    public string Description => "window frame time: the menu whole and without the UI; each level at low and high, whole and 3D only, against a raw raylib redraw of its render list";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("render bench"))
        {
            return;
        }

        try
        {
            LevelFrameTimes.MeasureMenu(report);
            LevelRenderComparison.Measure(report);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
