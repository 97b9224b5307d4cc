// Opens the 1280x720 window the window benches draw into, or says why there is none.
using FamilyErrands.Desktop;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>
    /// On true the window stays open and the caller must close it with Raylib.CloseWindow; on false
    /// the reason is already on the error stream.
    /// </summary>
    public static bool Open(string bench)
    {
        using var display = DisplayProbe.Connect();
        if (display is null)
        {
            Console.Error.WriteLine($"{bench}: {DisplayProbe.Advice}");
            return false;
        }

        // Set before InitWindow so that its informational log lines stay out of the bench's
        // output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, DesktopHost.Title);
        if (Raylib.IsWindowReady())
        {
            return true;
        }

        Console.Error.WriteLine($"{bench}: no window could be opened; run it under xvfb-run.");
        return false;
    }
}
