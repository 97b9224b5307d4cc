// Samples the memory still in use after a full collection, every so many cases: a leak in the code
// under test shows as a figure that keeps climbing with the number of cases.
namespace FamilyErrands.Fuzz;

public static class MemoryWatch
{
    private const int Every = 50;

    public static long MaxLiveBytes { get; private set; }

    public static void AfterCase(int index)
    {
        if (index % Every == Every - 1)
        {
            MaxLiveBytes = Math.Max(MaxLiveBytes, GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
