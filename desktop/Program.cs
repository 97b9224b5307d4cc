// Entry point: parse the command line, open a game session and hand it to the headless host or
// the window. Exit code 0 on a normal end, 2 on bad options or unreadable input files, 3 when
// another running copy of the game holds the data folder.
using System.Runtime.InteropServices;
using FamilyErrands.Desktop.Ui;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Desktop;

public static class Program
{
    public const int BadOptionsExitCode = 2;
    public const int DataFolderInUseExitCode = 3;

    public static int Main(string[] args)
    {
        BestEffortConsole.Install();
        var options = LaunchOptionsParser.Parse(args, out var errors, out var helpShown);
        if (options is null)
        {
            foreach (var error in errors)
            {
                Console.Error.WriteLine(error);
            }

            return helpShown ? 0 : BadOptionsExitCode;
        }

        // The window's font is rasterised on a worker while the session opens and the window appears.
        var fontInMaking = options.Headless ? null : FontAtlas.RasteriseInBackground();
        GameSession session;
        try
        {
            session = GameSession.Open(options);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(LogText.Escape(e.Message));
            return DataFolderInUseExitCode;
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            // The message may quote a file's text or a path: escaped, it stays one line and sends no terminal escapes.
            Console.Error.WriteLine(LogText.Escape(e.Message));
            return BadOptionsExitCode;
        }

        using (session)
        {
            // Ctrl+C or a polite kill ends the run like closing the window, so the store is still
            // saved. Taken from the moment the session exists: a quit asked for while the window
            // opens ends the run at its first frame.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Quit(session, signal));
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Quit(session, signal));
            return fontInMaking is null ? RunHeadless(session) : RunWindowed(session, fontInMaking);
        }
    }

    private static void Quit(GameSession session, PosixSignalContext signal)
    {
        signal.Cancel = true;
        session.World.RequestQuit();
    }

    private static int RunHeadless(GameSession session)
    {
        if (session.Options.Screenshots.Count > 0)
        {
            Console.Error.WriteLine("--screenshot-at is ignored in a headless run: there is no window to capture.");
        }

        session.Start();
        HeadlessHost.Run(
            session.World,
            new HeadlessOptions
            {
                FixedDeltaTime = session.Options.FixedDeltaTime ?? (1f / 60f),
                Frames = session.Options.Frames,
                Seconds = session.Options.Seconds,
                Script = session.Script,
            },
            session.AfterFrame);
        return 0;
    }

    // The window opens as the player left it, unless the command line sets it for this run; then
    // the run leaves the preferences as they were.
    private static int RunWindowed(GameSession session, Task<FontAtlas?> fontInMaking)
    {
        var options = session.Options;
        var preferences = session.Preferences;
        var remembered = options.WindowChosen ? new Preferences { MasterVolume = preferences.MasterVolume } : preferences;
        var chosen = new DesktopPlayerOptions(session.DataDirectory, preferences, session.Graphics);
        session.World.Services.Register<IPlayerOptions>(chosen);
        return DesktopHost.Run(
            session.World,
            new WindowOptions
            {
                Width = options.Width ?? remembered.Size?.Width ?? 1280,
                Height = options.Height ?? remembered.Size?.Height ?? 720,
                Fullscreen = options.Fullscreen || remembered.Fullscreen,
                Position = remembered.Position,
                Maximised = remembered.Maximised,
                MasterVolume = preferences.MasterVolume,
                Closing = options.WindowChosen ? null : placement => PreferencesFile.Save(session.DataDirectory, placement.KeptIn(chosen.Current), Console.Error.WriteLine),
                Vsync = !options.NoVsync,
                FpsCap = options.FpsCap,
                RunInBackground = options.RunInBackground,
                Graphics = session.Graphics,
                FixedDeltaTime = options.FixedDeltaTime,
                Frames = options.Frames,
                Seconds = options.Seconds,
                Screenshots = options.Screenshots,
            },
            session.Script,
            session.Start,
            fontInMaking,
            session.AfterFrame);
    }
}
