// Runs the real game executable built next to the tests, as a player would start it, and gives
// back its exit code and output; a run that outlives its patience is killed and reported as such.
using System.Diagnostics;
using FamilyErrands.Fuzz;

namespace FamilyErrands.Tests.Desktop;

internal sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private DesktopProcess(IEnumerable<string> arguments)
    {
        process = Process.Start(GameProcess.StartInfo(arguments)) ?? throw new InvalidOperationException("the game could not be started");
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    public static DesktopProcess Start(params string[] arguments) => new(arguments);

    /// <summary>Runs to the end: the exit code, standard output and standard error.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        using var run = Start(arguments);
        return run.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game was still running after {Patience.TotalSeconds} s");
        }

        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    /// <summary>Waits until the game has saved its first-run progress to <paramref name="settingsFile"/>, and is still running.</summary>
    public void WaitForFirstRunProgress(string settingsFile)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(settingsFile) && !process.HasExited && waited.Elapsed < Patience)
        {
            Thread.Sleep(20);
        }

        Assert.True(File.Exists(settingsFile), "the game never saved its first-run progress");
        Assert.False(process.HasExited);
    }

    /// <summary>Sends the signal a logout or a Ctrl+C would (TERM, INT) and gives back how long the game took to end.</summary>
    public TimeSpan Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var sent = Stopwatch.StartNew();
        kill.WaitForExit();
        process.WaitForExit(Patience);
        return sent.Elapsed;
    }

    /// <summary>Ends the run the hard way, as a crash or a power cut would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
