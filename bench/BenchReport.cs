// Prints figures the one way every suite does: "name: value unit" and "name ratio: value".
using System.Globalization;

namespace FamilyErrands.Bench;

public sealed class BenchReport
{
    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####} {unit}"));

    public void Ratio(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} ratio: {value:0.###}"));
}
