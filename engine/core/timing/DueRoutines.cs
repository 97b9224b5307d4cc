// The routines due in one pass, to be resumed in the order they were started. They arrive as a
// few runs already in that order (each wait list and wheel slot keeps its filing order), so a
// pass in order is left as it is and any other is put right by merging its runs, which is close
// to one walk over them. Grown once to the largest pass, it allocates nothing.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueRoutines
{
    private Routine[] routines = new Routine[16];
    private long[] startOrders = new long[16];
    private Routine[] mergedRoutines = new Routine[16];
    private long[] mergedStartOrders = new long[16];
    private bool outOfOrder;

    public int Count { get; private set; }

    public Routine this[int index] => routines[index];

    /// <summary>The pass's routines as they stand, for a walk that only reads or stops them.</summary>
    public ReadOnlySpan<Routine> AsSpan() => routines.AsSpan(0, Count);

    public void Add(Routine routine)
    {
        if (Count == routines.Length)
        {
            var capacity = Count * 2;
            Array.Resize(ref routines, capacity);
            Array.Resize(ref startOrders, capacity);
            mergedRoutines = new Routine[capacity];
            mergedStartOrders = new long[capacity];
        }

        outOfOrder |= Count > 0 && routine.StartOrder < startOrders[Count - 1];
        routines[Count] = routine;
        startOrders[Count] = routine.StartOrder;
        Count++;
    }

    public void SortByStartOrder()
    {
        if (!outOfOrder)
        {
            return;
        }

        while (RunEnd(0) < Count)
        {
            for (var start = 0; start < Count;)
            {
                var middle = RunEnd(start);
                var end = RunEnd(middle);
                Merge(start, middle, end);
                start = end;
            }

            (routines, mergedRoutines) = (mergedRoutines, routines);
            (startOrders, mergedStartOrders) = (mergedStartOrders, startOrders);
        }

        Array.Clear(mergedRoutines, 0, Count);
        outOfOrder = false;
    }

    /// <summary>Empties the pass, letting go of the routines so that finished ones can be collected.</summary>
    public void Clear()
    {
        Array.Clear(routines, 0, Count);
        Count = 0;
        outOfOrder = false;
    }

    // The end of the run in start order that begins at start.
    private int RunEnd(int start)
    {
        var end = Math.Min(start + 1, Count);
        while (end < Count && startOrders[end] >= startOrders[end - 1])
        {
            end++;
        }

        return end;
    }

    // Merges the neighbouring runs [start, middle) and [middle, end) into the same places of the
    // merged arrays; the first run wins ties, though no two routines share a start order.
    private void Merge(int start, int middle, int end)
    {
        var left = start;
        var right = middle;
        for (var i = start; i < end; i++)
        {
            var fromLeft = right == end || (left < middle && startOrders[left] <= startOrders[right]);
            var from = fromLeft ? left++ : right++;
            mergedRoutines[i] = routines[from];
            mergedStartOrders[i] = startOrders[from];
        }
    }
}
