// Runs the real game executable, built next to the fuzz, as a player starts it, and samples the
// memory it holds while it runs. A run past its patience or past its memory bound is killed, so a
// hostile file can neither hold the fuzz up nor take the machine's memory with it.
using System.Diagnostics;

namespace FamilyErrands.Fuzz;

public static class GameProcess
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(10);

    /// <summary>How to start the game built next to the calling program, its output read by the caller.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FamilyErrands.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    public static GameRun Run(IEnumerable<string> arguments, TimeSpan patience, long memoryBound)
    {
        using var game = Process.Start(StartInfo(arguments)) ?? throw new InvalidOperationException("the game could not be started");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var (peak, timedOut, overMemory) = (0L, false, false);
        while (!game.WaitForExit(SampleEvery))
        {
            peak = Math.Max(peak, PeakOf(game));
            overMemory = peak > memoryBound;
            timedOut = clock.Elapsed > patience;
            if (overMemory || timedOut)
            {
                game.Kill(entireProcessTree: true);
                break;
            }
        }

        game.WaitForExit();
        return new GameRun(game.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult(), peak, timedOut, overMemory);
    }

    // The most the process has held so far; nothing once it has gone.
    private static long PeakOf(Process game)
    {
        try
        {
            game.Refresh();
            return game.PeakWorkingSet64;
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }
}
