// A named group of measurements run by the bench runner.
namespace FamilyErrands.Bench;

public interface IBenchSuite
{
    string Name { get; }

    string Description { get; }

    void Run(IReadOnlyList<string> arguments, BenchReport report);
}
