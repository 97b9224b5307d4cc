// The benchmark runner: `dotnet run -c Release --project bench -- SUITE [args]`.
using FamilyErrands.Bench;
using FamilyErrands.Bench.Suites;

IBenchSuite[] suites = [new EngineSuite(), new RenderSuite(), new RenderPassesSuite(), new PhysicsSuite(), new NavSuite(), new LevelSuite(), new CrowdSuite(), new LoadingSuite(), new WindowSuite(), new StartupSuite(), new BareWindowSuite()];

// The length test must come first: with no arguments, reading args[0] would throw.
if (args.Length == 0 || suites.All(s => s.Name != args[0]))
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- SUITE [args]");
    foreach (var suite in suites)
    {
        Console.Error.WriteLine($"  {suite.Name,-10} {suite.Description}");
    }

    // Asking for the list succeeds; an unknown suite exits 2, distinct from the 1 of a missed
    // goal.
    return args.Length == 0 ? 0 : 2;
}

var report = new BenchReport();
// The check above guarantees a match; the suite receives only what follows its name, possibly
// nothing.
suites.First(s => s.Name == args[0]).Run(args[1..], report);
return report.Failed ? 1 : 0;
