// Cold start as the player meets it: whole processes, from launch to exit after their first
// frame, the game (`--frames 1` on a fresh data folder) from its own build folder and as
// published for this machine's platform (the release a player downloads, started from another
// folder), against a bare Raylib-cs window, taking turns so all meet the machine alike. Needs a
// display; under CI run it through xvfb-run.
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using FamilyErrands.Desktop;

namespace FamilyErrands.Bench.Suites;

public sealed class StartupSuite : IBenchSuite
{
    private const int Rounds = 5;
    private const double Goal = 1.5;
    private const double PublishedGoal = 1.05;

    public string Name => "startup";

    public string Description => "whole-process start to first frame: the game's build folder and its published release against a bare Raylib-cs window";

    public void Run(IReadOnlyList<string> arguments, BenchReport report)
    {
        // An X server that loses its last client resets itself, and a process starting meanwhile
        // cannot open the display: this process stays connected throughout.
        using var display = DisplayProbe.Connect();
        if (display is null)
        {
            report.Require(false, $"the startup bench needs a display: {DisplayProbe.Advice}");
            return;
        }

        var publishDirectory = Directory.CreateTempSubdirectory("startup-bench-release-").FullName;
        try
        {
            if (Publish(publishDirectory))
            {
                Measure(report, publishDirectory);
            }
            else
            {
                report.Require(false, $"the game publishes for {RuntimeInformation.RuntimeIdentifier}");
            }
        }
        finally
        {
            Directory.Delete(publishDirectory, recursive: true);
        }
    }

    private static void Measure(BenchReport report, string publishDirectory)
    {
        var suffix = OperatingSystem.IsWindows() ? ".exe" : string.Empty;
        var bench = Path.Combine(AppContext.BaseDirectory, "FamilyErrands.Bench" + suffix);
        var game = Path.Combine(GameDirectory(), "FamilyErrands" + suffix);
        var published = Path.Combine(publishDirectory, "FamilyErrands" + suffix);
        var bare = new List<double>();
        var played = new List<double>();
        var release = new List<double>();
        for (var round = 0; round < Rounds + 1; round++)
        {
            var dataDirectory = Directory.CreateTempSubdirectory("startup-bench-").FullName;
            try
            {
                var bareSeconds = RunToExit(bench, ["bare-window"], dataDirectory);
                var gameSeconds = RunToExit(game, GameArguments(Path.Combine(dataDirectory, "build")), dataDirectory);
                var releaseSeconds = RunToExit(published, GameArguments(Path.Combine(dataDirectory, "release")), dataDirectory);
                if (bareSeconds is null || gameSeconds is null || releaseSeconds is null)
                {
                    report.Require(false, "every start-up process runs to a normal end (is there a display?)");
                    return;
                }

                // The first round fills the disk cache for all; it is not counted.
                if (round > 0)
                {
                    bare.Add(bareSeconds.Value);
                    played.Add(gameSeconds.Value);
                    release.Add(releaseSeconds.Value);
                }
            }
            finally
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
        }

        var bareMedian = Stopwatches.Median(bare);
        var gameMedian = Stopwatches.Median(played);
        var releaseMedian = Stopwatches.Median(release);
        report.Figure("startup bare Raylib-cs window to first frame", bareMedian * 1000, "ms");
        report.Figure("startup game to first frame", gameMedian * 1000, "ms");
        report.Figure("startup published game to first frame", releaseMedian * 1000, "ms");
        report.Ratio("startup game/bare window", gameMedian / bareMedian);
        report.Ratio("startup published game/build folder", releaseMedian / gameMedian);
        report.Require(gameMedian / bareMedian <= Goal, $"the game's first frame comes within {Goal}x a bare window's");
        report.Require(releaseMedian / gameMedian <= PublishedGoal, $"the published game's first frame comes within {PublishedGoal}x the build folder's");
    }

    private static string[] GameArguments(string dataDirectory) => ["--frames", "1", "--no-vsync", "--fps-cap", "0", "--data-dir", dataDirectory];

    // The release exactly as README's Install section makes it, for this machine's platform.
    private static bool Publish(string directory)
    {
        Console.Error.WriteLine($"publishing the game for {RuntimeInformation.RuntimeIdentifier} ...");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "publish", GameProject(), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", directory, "--nologo" })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode == 0)
        {
            return true;
        }

        Console.Error.WriteLine($"dotnet publish ended with code {process.ExitCode}: {output.Result}{errors.Result}");
        return false;
    }

    // Recorded by the bench's build: the game's own output folder and its project file.
    private static string GameDirectory() => Recorded("GameDirectory");

    private static string GameProject() => Recorded("GameProject");

    private static string Recorded(string key) =>
        typeof(StartupSuite).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == key).Value!;

    private static double? RunToExit(string program, IReadOnlyList<string> arguments, string workingDirectory)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingDirectory };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode == 0)
        {
            return seconds;
        }

        Console.Error.WriteLine($"{Path.GetFileName(program)} ended with code {process.ExitCode}: {output.Result}{errors.Result}");
        return null;
    }
}
