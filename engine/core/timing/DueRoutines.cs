// The routines due in one pass, to be resumed in the order they were started. They arrive as a
// few runs already in that order (each wait list and wheel slot keeps its filing order), so a
// pass in order is left as it is and any other is put right by merging its runs, which is close
// to one walk over them. Where each run ends is noted as the routines arrive, so the merge never
// has to look for the runs again. Grown once to the largest pass, it allocates nothing.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueRoutines
{
    private Routine[] routines = new Routine[16];
    private long[] startOrders = new long[16];
    private Routine[] mergedRoutines = new Routine[16];
    private long[] mergedStartOrders = new long[16];
    // Where each run but the last ends: a routine started before the one ahead of it begins a run.
    private int[] runEnds = new int[4];
    private int runBreaks;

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

        if (Count > 0 && routine.StartOrder < startOrders[Count - 1])
        {
            if (runBreaks == runEnds.Length)
            {
                Array.Resize(ref runEnds, runBreaks * 2);
            }

            runEnds[runBreaks++] = Count;
        }

        routines[Count] = routine;
        startOrders[Count] = routine.StartOrder;
        Count++;
    }

    public void SortByStartOrder()
    {
        if (runBreaks == 0)
        {
            return;
        }

        // Each round merges the runs in pairs, so the breaks between them halve.
        while (runBreaks > 0)
        {
            var kept = 0;
            var start = 0;
            for (var run = 0; run <= runBreaks; run += 2)
            {
                var middle = RunEnd(run);
                var end = RunEnd(run + 1);
                Merge(start, middle, end);
                if (end < Count)
                {
                    runEnds[kept++] = end;
                }

                start = end;
            }

            runBreaks = kept;
            (routines, mergedRoutines) = (mergedRoutines, routines);
            (startOrders, mergedStartOrders) = (mergedStartOrders, startOrders);
        }

        Array.Clear(mergedRoutines, 0, Count);
    }

    /// <summary>Empties the pass, letting go of the routines so that finished ones can be collected.</summary>
    public void Clear()
    {
        Array.Clear(routines, 0, Count);
        Count = 0;
        runBreaks = 0;
    }

    // Where the run of this number ends; past the last run, at the end of the pass.
    private int RunEnd(int run) => run < runBreaks ? runEnds[run] : Count;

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
