// The yardstick of the start-up bench: the least a Raylib-cs program does to show a frame (open
// a 1280x720 window, clear one frame, close). Run as its own process by the startup suite.
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

public sealed class BareWindowSuite : IBenchSuite
{
    public string Name => "bare-window";

    public string Description => "one cleared frame in a bare Raylib-cs window (the startup suite's baseline process)";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        if (!BenchWindow.Open("bare window"))
        {
            report.Require(false, "the bare window needs a display (run it under xvfb-run)");
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
