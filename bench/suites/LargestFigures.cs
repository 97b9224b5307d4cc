// The largest value of each figure across the places it was measured (levels, or viewpoints along
// a level's route), and the place it came from, printed once all are measured, each name opening
// with the suite's prefix.
namespace FamilyErrands.Bench.Suites;

internal sealed class LargestFigures(string prefix)
{
    private readonly List<(string Figure, string? Unit, string Where, double Value)> largest = [];

    /// <summary>Keeps <paramref name="value"/>, measured at <paramref name="where"/>, when it is the largest <paramref name="figure"/> yet; a figure without a unit is a ratio.</summary>
    public void Offer(string figure, string where, double value, string? unit = null)
    {
        var at = largest.FindIndex(f => f.Figure == figure);
        if (at < 0)
        {
            largest.Add((figure, unit, where, value));
        }
        else if (value > largest[at].Value)
        {
            largest[at] = (figure, unit, where, value);
        }
    }

    public void Report(BenchReport report)
    {
        foreach (var (figure, unit, where, value) in largest)
        {
            var name = $"{prefix} {figure} ({where})";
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
