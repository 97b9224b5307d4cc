// Tells whether a window can be opened at all. raylib crashes the process when its window system
// cannot start, so on Linux the X display is tried first and a missing one becomes a clear message.
using System.Runtime.InteropServices;

namespace FamilyErrands.Desktop;

internal static partial class DisplayProbe
{
    public const string Advice = "No display to open a window on: set DISPLAY, run under xvfb-run, or pass --headless.";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window system is something else; let it try.
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
