// The largest value of each per-level figure across the levels, and the level it came from, printed
// once all levels are measured, each name opening with the suite's prefix.
namespace FamilyErrands.Bench.Suites;

internal sealed class LargestFigures(string prefix)
{
    private readonly List<(string Figure, string? Unit, int Level, double Value)> largest = [];

    /// <summary>Keeps <paramref name="value"/> when it is the largest <paramref name="figure"/> yet; a figure without a unit is a ratio.</summary>
    public void Offer(string figure, int level, double value, string? unit = null)
    {
        var at = largest.FindIndex(f => f.Figure == figure);
        if (at < 0)
        {
            largest.Add((figure, unit, level, value));
        }
        else if (value > largest[at].Value)
        {
            largest[at] = (figure, unit, level, value);
        }
    }

    public void Report(BenchReport report)
    {
        foreach (var (figure, unit, level, value) in largest)
        {
            var name = $"{prefix} {figure} (level {level})";
            if (unit is null)
            {
                report.Ratio(name, value);
            }
            else
            {
                report.Figure(name, value, unit);
            }
        }
    }
}
