// A pass of due routines comes back in the order they were started however the wait lists and
// wheel slots handed them in: in order already, in two runs, in many runs of uneven length, or
// each one a run of its own.
using FamilyErrands.Engine.Timing;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

public sealed class DueRoutinesTests
{
    [Theory]
    [InlineData(new long[] { 0, 1, 2, 3 })]
    [InlineData(new long[] { 4, 5, 6, 0, 1, 2, 3 })]
    [InlineData(new long[] { 3, 7, 1, 8, 0, 2, 9, 4, 5, 6 })]
    [InlineData(new long[] { 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(new long[] { 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 0, 8, 1, 7, 2, 6, 3, 5, 4 })]
    public void APassComesBackInStartOrderWhateverRunsItArrivedIn(long[] arrivals)
    {
        var owner = TestWorld.Empty().World.CreateObject("owner");
        var due = new DueRoutines();
        foreach (var startOrder in arrivals)
        {
            due.Add(new Routine(owner, Enumerable.Empty<Wait>().GetEnumerator(), startOrder));
        }

        due.SortByStartOrder();

        Assert.Equal(arrivals.Order(), due.AsSpan().ToArray().Select(routine => routine.StartOrder));
    }
}
