// The routines due in one pass, to be resumed in the order they were started. They nearly always
// arrive in that order already (each wait list and wheel slot keeps its filing order), so the
// sort is skipped unless one came out of turn, and then sorts plain keys rather than calling a
// comparison. Grown once to the largest pass, it allocates nothing.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueRoutines
{
    private Routine[] routines = new Routine[16];
    private long[] startOrders = new long[16];
    private bool outOfOrder;

    public int Count { get; private set; }

    public Routine this[int index] => routines[index];

    public void Add(Routine routine)
    {
        if (Count == routines.Length)
        {
            Array.Resize(ref routines, Count * 2);
            Array.Resize(ref startOrders, Count * 2);
        }

        outOfOrder |= Count > 0 && routine.StartOrder < startOrders[Count - 1];
        routines[Count] = routine;
        startOrders[Count] = routine.StartOrder;
        Count++;
    }

    public void SortByStartOrder()
    {
        if (outOfOrder)
        {
            Array.Sort(startOrders, routines, 0, Count);
        }
    }

    /// <summary>Empties the pass, letting go of the routines so that finished ones can be collected.</summary>
    public void Clear()
    {
        Array.Clear(routines, 0, Count);
        Count = 0;
        outOfOrder = false;
    }
}
