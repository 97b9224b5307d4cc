// Prints figures the one way every suite does: "name: value unit" and "name ratio: value", and
// remembers a goal a figure missed so the run ends with a failing exit code.
using System.Globalization;

namespace FamilyErrands.Bench;

public sealed class BenchReport
{
    /// <summary>True once a figure has missed a goal that the suite holds it to.</summary>
    public bool Failed { get; private set; }

    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####} {unit}"));

    /// <summary>Prints a missed goal on the error stream and marks the run failed.</summary>
    public void Require(bool holds, string goal)
    {
        if (!holds)
        {
            Console.Error.WriteLine("FAILED: " + goal);
            Failed = true;
        }
    }

    public void Ratio(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} ratio: {value:0.###}"));
}
