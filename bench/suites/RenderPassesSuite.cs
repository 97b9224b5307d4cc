// The fixed part of each level's frame, pass by pass (see LevelPassTimes). Needs a display; under
// CI run it through xvfb-run.
using FamilyErrands.Game.Content.Levels;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class RenderPassesSuite : IBenchSuite
{
    public string Name => "render-passes";

    public string Description => "[LEVEL] each pass of each level's (or LEVEL's) frame at its route's busiest point, low and high, at 1280x720 and 320x180: what stays at the small size is the fixed part";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (LevelArgument.Read(arguments, report, LevelContent.Levels.Count) is not { } levels || !BenchWindow.Open("render-passes bench"))
        {
            return;
        }

        try
        {
            LevelPassTimes.Measure(report, levels);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
