// Entry point: parse the command line, open a game session and hand it to the headless host or
// the window. Exit code 0 on a normal end, 2 on bad options or unreadable input files.
using FamilyErrands.Engine.Hosting;

namespace FamilyErrands.Desktop;

public static class Program
{
    public const int BadOptionsExitCode = 2;

    public static int Main(string[] args)
    {
        var options = LaunchOptionsParser.Parse(args, out var errors, out var helpShown);
        if (options is null)
        {
            foreach (var error in errors)
            {
                Console.Error.WriteLine(error);
            }

            if (!helpShown)
            {
                Console.Error.WriteLine("Run with --help to see the options.");
            }

            return helpShown ? 0 : BadOptionsExitCode;
        }

        GameSession session;
        try
        {
            session = GameSession.Open(options);
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return BadOptionsExitCode;
        }

        using (session)
        {
            return options.Headless ? RunHeadless(session) : RunWindowed(session);
        }
    }

    private static int RunHeadless(GameSession session)
    {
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

    private static int RunWindowed(GameSession session)
    {
        var options = session.Options;
        return DesktopHost.Run(
            session.World,
            new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                Vsync = !options.NoVsync,
                Graphics = session.Graphics,
                FixedDeltaTime = options.FixedDeltaTime,
                Frames = options.Frames,
                Seconds = options.Seconds,
                Screenshots = options.Screenshots,
            },
            session.Script,
            session.Start,
            session.AfterFrame);
    }
}
