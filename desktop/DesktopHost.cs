// Runs a world in a native window: opens it, feeds raylib's input into the world each frame,
// draws at the world's render point, mixes its audio, and stops at the frame or time limit, a
// script's quit, the game's quit or the window being closed. Returns the process exit code.
using FamilyErrands.Desktop.Audio;
using FamilyErrands.Desktop.Input;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Desktop.Ui;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Game.Content.Icons;
using Raylib_cs;

namespace FamilyErrands.Desktop;

internal static class DesktopHost
{
    public const string Title = "FamilyErrands";

    // The smaller side of the window is what the screens scale by; below 480 logical pixels the
    // smallest captions stop being readable.
    private const int MinimumSide = 480;

    // The windowed size, in pixels, to come back to when fullscreen is left.
    private static (int Width, int Height)? windowedSize;

    // The desktop's scale as the window opened; the sizes the host tells the preferences are divided by it.
    private static DisplayScale scale = DisplayScale.None;

    public static int Run(World world, WindowOptions options, IReadOnlyList<ScriptCommand> script, Action start, Task<FontAtlas?> fontInMaking, Action? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);

        // The game is installed and its entry scene built on a thread of its own while the window
        // opens, which touches no world; the first frame waits for it, and the host never returns
        // while it still runs.
        var building = Task.Factory.StartNew(start, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            return OpenAndRun(world, options, script, building, fontInMaking, afterFrame);
        }
        finally
        {
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        }
    }

    private static int OpenAndRun(World world, WindowOptions options, IReadOnlyList<ScriptCommand> script, Task building, Task<FontAtlas?> fontInMaking, Action? afterFrame)
    {
        using (var display = DisplayProbe.Connect())
        {
            if (display is null)
            {
                Console.Error.WriteLine(DisplayProbe.Advice);
                return 1;
            }

            if (!OpenWindow(options))
            {
                Console.Error.WriteLine("The window could not be opened: no display, or no OpenGL 3.3 driver.");
                return 1;
            }
        }

        try
        {
            using var frame = OpenRenderer(world, options.Graphics, fontInMaking);
            if (frame is null)
            {
                return 1;
            }

            using var audio = AudioOutput.Open(world.Trace.Write);
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetMasterVolume(options.MasterVolume);
            }

            building.GetAwaiter().GetResult();
            world.RenderStep = frame.Draw;
            var pacing = new FramePacing(FramePacing.CapFor(options.FpsCap, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
            frame.Pacing = pacing;
            var window = new WindowFrame(world, frame, audio, new ScriptPlayer(world, script, frame.CaptureNextFrame));
            var frames = RunFrames(world, options, window, frame, pacing, afterFrame);
            world.RenderStep = null;
            options.Closing?.Invoke(Placement());
            return ReportScreenshots(options, frame, frames);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static FrameRenderer? OpenRenderer(World world, GraphicsQuality graphics, Task<FontAtlas?> fontInMaking)
    {
        try
        {
            return new FrameRenderer(world, world.Trace.Write, graphics, fontInMaking);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    private static bool OpenWindow(WindowOptions options)
    {
        // Painted while the window opens rather than after.
        var icon = Task.Run(() => WindowIcon.Image);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Left to itself, raylib waits for the next window event while the window is minimised,
        // which would hold a quit asked for by a signal until the window is shown again; the
        // loop keeps running instead and paces itself.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (options.Vsync ? ConfigFlags.VSyncHint : 0));
        (int Width, int Height) logical = (Math.Max(options.Width, MinimumSide), Math.Max(options.Height, MinimumSide));
        Raylib.InitWindow(logical.Width, logical.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        ScaleToTheDesktop(logical, centred: options.Position is null);
        if (options.Position is { } position)
        {
            Raylib.SetWindowPosition(position.X, position.Y);
        }

        if (options.Maximised && !options.Fullscreen)
        {
            Raylib.MaximizeWindow();
        }

        TitleBarIcon.Show(icon.Result);
        RaylibInputFeeder.KeepEscapeForTheGame();
        if (options.Fullscreen)
        {
            ToggleFullscreen();
        }

        return true;
    }

    // The window opens at its logical size, and the desktop's scale is known once it is open: on a
    // scaled desktop it grows to its size in pixels there, centred again unless it has a place.
    private static void ScaleToTheDesktop((int Width, int Height) logical, bool centred)
    {
        scale = DisplayScale.From(Raylib.GetWindowScaleDPI(), windowCountsPixels: !OperatingSystem.IsMacOS());
        var minimum = scale.ToPhysical(MinimumSide);
        Raylib.SetWindowMinSize(minimum, minimum);
        if (scale == DisplayScale.None)
        {
            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        (int Width, int Height) monitorSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = scale.WindowSize(logical, monitorSize);
        Raylib.SetWindowSize(width, height);
        if (centred)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + ((monitorSize.Width - width) / 2), (int)origin.Y + ((monitorSize.Height - height) / 2));
        }
    }

    private static int RunFrames(World world, WindowOptions options, WindowFrame window, FrameRenderer frame, FramePacing pacing, Action? afterFrame)
    {
        var frames = 0;
        var background = new BackgroundPause();
        while (!Raylib.WindowShouldClose()
            && !world.QuitRequested
            && (options.Frames is not { } maxFrames || frames < maxFrames)
            && (options.Seconds is not { } maxSeconds || world.Time.UnscaledTime < maxSeconds - 1e-9))
        {
            var standingStill = !options.RunInBackground && background.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            var wait = pacing.SecondsToWait(pacing.Now, standingStill);
            if (wait > 0.0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            if (standingStill)
            {
                window.StandStill();
                continue;
            }

            frames++;
            for (var i = 0; i < options.Screenshots.Count; i++)
            {
                if (options.Screenshots[i].Frame == frames)
                {
                    frame.CaptureNextFrame(options.Screenshots[i].File);
                }
            }

            window.Run(options.FixedDeltaTime);
            afterFrame?.Invoke();
        }

        return frames;
    }

    private static WindowPlacement Placement()
    {
        if (Raylib.IsWindowFullscreen())
        {
            return new WindowPlacement(windowedSize is { } size ? scale.ToLogical(size) : null, null, Maximised: false, Fullscreen: true);
        }

        if (Raylib.IsWindowMaximized())
        {
            return new WindowPlacement(null, null, Maximised: true, Fullscreen: false);
        }

        var position = Raylib.GetWindowPosition();
        return new WindowPlacement(scale.ToLogical((Raylib.GetScreenWidth(), Raylib.GetScreenHeight())), ((int)position.X, (int)position.Y), Maximised: false, Fullscreen: false);
    }

    public static void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
            return;
        }

        Raylib.ToggleFullscreen();
        if (windowedSize is { } size)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }
    }

    private static int ReportScreenshots(WindowOptions options, FrameRenderer frame, int framesRun)
    {
        // A shot that could not be written was said as it failed; the exit code still tells a caller.
        var failed = frame.FailedScreenshots.Count > 0;

        foreach (var (at, file) in options.Screenshots)
        {
            if (at > framesRun)
            {
                Console.Error.WriteLine($"Screenshot {LogText.Escape(file)} was asked for at frame {at}, but the run ended after frame {framesRun}.");
                failed = true;
            }
        }

        return failed ? 1 : 0;
    }
}
