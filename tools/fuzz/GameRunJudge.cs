// Judges a run of the game through a hostile input by what its user sees: a refusal is exit code 2
// and exactly one line that starts with the option; a run that plays ends with code 0 and prints at
// most a given number of lines, each naming what it is about; nothing prints a stack trace or a raw
// control character, and nothing crashes, hangs or outgrows its memory bound.
namespace FamilyErrands.Fuzz;

public static class GameRunJudge
{
    public const int BadOptionsExitCode = 2;

    /// <param name="options">the options the case gave a hostile value to; a refusal's line starts with one of them</param>
    /// <param name="names">the words a line of a run that plays must hold one of (the options, their values)</param>
    /// <param name="linesAllowed">how many lines a run that plays may print</param>
    public static (GameRunVerdict Verdict, string Why) Judge(GameRun run, IReadOnlyList<string> options, IReadOnlyList<string> names, int linesAllowed)
    {
        ArgumentNullException.ThrowIfNull(run);
        var lines = run.ErrorLines;
        if (run.TimedOut)
        {
            return (GameRunVerdict.Hang, "still running at its patience's end");
        }

        if (run.OverMemory)
        {
            return (GameRunVerdict.OverMemory, $"held {run.PeakBytes / (1024 * 1024)} MB");
        }

        if (run.Errors.Contains("Unhandled exception", StringComparison.Ordinal) || run.Errors.Contains("   at ", StringComparison.Ordinal)
            || run.ExitCode is not (0 or BadOptionsExitCode))
        {
            return (GameRunVerdict.Crash, $"exit code {run.ExitCode}: {(lines.Count > 0 ? lines[0] : "nothing printed")}");
        }

        if (run.Errors.Any(c => char.IsControl(c) && c is not ('\n' or '\r')))
        {
            return (GameRunVerdict.Broken, "raw control characters on the console");
        }

        if (run.ExitCode == BadOptionsExitCode)
        {
            return lines.Count == 1 && options.Any(option => lines[0].StartsWith(option, StringComparison.Ordinal))
                ? (GameRunVerdict.Refused, lines[0])
                : (GameRunVerdict.Broken, $"refused with {lines.Count} lines, not one naming {string.Join(" or ", options)}: {string.Join(" | ", lines)}");
        }

        if (lines.Count > linesAllowed)
        {
            return (GameRunVerdict.Broken, $"played but printed {lines.Count} lines (at most {linesAllowed}): {string.Join(" | ", lines)}");
        }

        var unnamed = lines.FirstOrDefault(line => !names.Any(name => line.Contains(name, StringComparison.Ordinal)));
        return unnamed is null ? (GameRunVerdict.Played, string.Empty) : (GameRunVerdict.Broken, "a line that names none of its options or files: " + unnamed);
    }
}
