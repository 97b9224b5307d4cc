// A window suite's optional LEVEL argument: every level without it, that one with it.
using System.Globalization;

namespace FamilyErrands.Bench.Suites;

internal static class LevelArgument
{
    /// <summary>The levels to measure, or null (with the run failed) when the argument names none of the <paramref name="count"/>.</summary>
    public static int[]? Read(IReadOnlyList<string> arguments, BenchReport report, int count)
    {
        var levels = Enumerable.Range(1, count).ToArray();
        if (arguments.Count == 0)
        {
            return levels;
        }

        var chosen = int.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level) && levels.Contains(level);
        report.Require(chosen, $"levels are 1 to {count}, got '{arguments[0]}'");
        return chosen ? [level] : null;
    }
}
