// What the game prints, run as the real executable headless: the debug log goes to the --log file
// and never to the console, while the messages a command-line user needs still reach it.
using System.Diagnostics;
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

public sealed class ConsoleOutputTests : IDisposable
{
    // Long enough for level 1's story to type out pages, which the typewriter logs.
    private const string StoryRun = "--headless --level 1 --seconds 30";

    private readonly string folder = Directory.CreateTempSubdirectory("console-output-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheDebugLogGoesToTheLogFileOnly()
    {
        var logFile = Path.Combine(folder, "debug.log");

        var (output, _) = Run($"{StoryRun} --data-dir {folder}/data --log {logFile}");

        var logged = File.ReadAllLines(logFile);
        Assert.NotEmpty(logged);
        Assert.All(logged, line => Assert.DoesNotContain(line, output, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutALogFileTheConsoleStaysQuiet()
    {
        var (output, errors) = Run($"{StoryRun} --data-dir {folder}/data");

        Assert.Equal("", output.Trim());
        Assert.Equal("", errors.Trim());
    }

    [Fact]
    public void AnUnreadableProgressFileIsStillReportedOnTheConsole()
    {
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "settings.json"), "{ not json");

        var (output, _) = Run($"--headless --frames 5 --data-dir {folder}/data");

        Assert.Contains("settings.json", output, StringComparison.Ordinal);
    }

    private static (string Output, string Errors) Run(string arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(GameSession).Assembly.Location);
        foreach (var argument in arguments.Split(' '))
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        return (output, errors.Result);
    }
}
