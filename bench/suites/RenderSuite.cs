// Rendered frame time in a window: the main menu whole and without its UI, then every level's real
// frame (or one level's) at low and high graphics, at places along the bot's route, against a raw
// raylib redraw of what the renderer drew (see LevelRenderComparison). Needs a display; under CI
// run it through xvfb-run.
using FamilyErrands.Game.Content.Levels;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class RenderSuite : IBenchSuite
{
    public string Name => "render";

    public string Description => "[LEVEL] window frame time: the menu whole and without the UI; each level (or LEVEL) at low and high along the bot's route, whole, 3D only and the UI's cost, against a raw raylib redraw of its render list";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (LevelArgument.Read(arguments, report, LevelContent.Levels.Count) is not { } levels)
        {
            return;
        }

        if (!BenchWindow.Open("render bench"))
        {
            return;
        }

        try
        {
            LevelFrameTimes.MeasureMenu(report);
            LevelRenderComparison.Measure(report, levels);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
