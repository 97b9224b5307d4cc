// Tells whether a window can be opened at all, and keeps the display from resetting while one
// opens. raylib crashes the process when its window system cannot start, so on Linux the X display
// is tried first and a missing one becomes a clear message. An X server such as Xvfb resets itself
// when its last client leaves, and a window opened during that reset fails and takes the process
// down: the probe's connection stays open until the window has its own.
using System.Runtime.InteropServices;

namespace FamilyErrands.Desktop;

internal static partial class DisplayProbe
{
    public const string Advice = "No display to open a window on: set DISPLAY, run under xvfb-run, or pass --headless.";

    /// <summary>Connects to the display and holds the connection until disposed; null when there is no display.</summary>
    public static DisplayConnection? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayConnection(IntPtr.Zero);
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new DisplayConnection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window system is something else; let it try.
            var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            return named ? new DisplayConnection(IntPtr.Zero) : null;
        }
    }

    internal static void Close(IntPtr display) => _ = XCloseDisplay(display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
