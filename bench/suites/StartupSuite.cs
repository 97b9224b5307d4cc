// Cold start as the player meets it: whole processes, from launch to exit after their first
// frame, the game (`--frames 1` on a fresh data folder, from its own build folder) against a bare
// Raylib-cs window, taking turns so both meet the machine alike. Needs a display; under CI run it
// through xvfb-run.
using System.Diagnostics;
using System.Reflection;
using FamilyErrands.Desktop;

namespace FamilyErrands.Bench.Suites;

public sealed class StartupSuite : IBenchSuite
{
    private const int Rounds = 5;
    private const double Goal = 1.5;

    public string Name => "startup";

    public string Description => "whole-process start to first frame: the game against a bare Raylib-cs window";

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

        Measure(report);
    }

    private static void Measure(BenchReport report)
    {
        var suffix = OperatingSystem.IsWindows() ? ".exe" : string.Empty;
        var bench = Path.Combine(AppContext.BaseDirectory, "FamilyErrands.Bench" + suffix);
        var game = Path.Combine(GameDirectory(), "FamilyErrands" + suffix);
        var bare = new List<double>();
        var played = new List<double>();
        for (var round = 0; round < Rounds + 1; round++)
        {
            var dataDirectory = Directory.CreateTempSubdirectory("startup-bench-").FullName;
            try
            {
                var bareSeconds = RunToExit(bench, ["bare-window"]);
                var gameSeconds = RunToExit(game, ["--frames", "1", "--no-vsync", "--fps-cap", "0", "--data-dir", dataDirectory]);
                if (bareSeconds is null || gameSeconds is null)
                {
                    report.Require(false, "both start-up processes run to a normal end (is there a display?)");
                    return;
                }

                // The first round fills the disk cache for both; it is not counted.
                if (round > 0)
                {
                    bare.Add(bareSeconds.Value);
                    played.Add(gameSeconds.Value);
                }
            }
            finally
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
        }

        var bareMedian = Stopwatches.Median(bare);
        var gameMedian = Stopwatches.Median(played);
        report.Figure("startup bare Raylib-cs window to first frame", bareMedian * 1000, "ms");
        report.Figure("startup game to first frame", gameMedian * 1000, "ms");
        report.Ratio("startup game/bare window", gameMedian / bareMedian);
        report.Require(gameMedian / bareMedian <= Goal, $"the game's first frame comes within {Goal}x a bare window's");
    }

    // Recorded by the bench's build: the game's own output folder.
    private static string GameDirectory() =>
        typeof(StartupSuite).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameDirectory").Value!;

    private static double? RunToExit(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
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
