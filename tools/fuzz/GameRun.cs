// One run of the real game executable as the fuzz saw it.
namespace FamilyErrands.Fuzz;

public sealed record GameRun(int ExitCode, string Output, string Errors, long PeakBytes, bool TimedOut, bool OverMemory)
{
    /// <summary>What it printed on standard error, one entry a line.</summary>
    public IReadOnlyList<string> ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')).ToArray();
}
