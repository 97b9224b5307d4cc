// Routines waiting seconds, filed in a ring of short time slots by when they are due, so a frame
// looks only at the slots its time has reached instead of at every waiting routine. A wait longer
// than the ring comes round in its slot once a lap and is passed over until its time. Each slot
// keeps its routines in an array with the frame and time each may end at beside them, so a frame
// decides what is due without reaching into the routines one after another (a chain through them
// waits on each in turn once they have left the cache), and filing touches no other routine. A
// slot gives its routines back in filing order, which is mostly their start order already.
// Routines that wait alike move from slot to slot together, so the room a slot emptied is kept
// aside for the next slot to fill up: once the slots have grown to what they hold, filing and
// taking allocate nothing.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueTimeWheel
{
    private const double SlotsPerSecond = 64.0;
    private const int SlotCount = 1024;
    private const int FirstSlotRoom = 4;

    private readonly Entry[][] slots = new Entry[SlotCount][];
    private readonly int[] counts = new int[SlotCount];
    private Entry[] spare = [];

    // The first slot not yet left behind: the one the last pass ended in, as it may hold more.
    private long firstOpenSlot;

    public DueTimeWheel()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            slots[slot] = new Entry[FirstSlotRoom];
        }
    }

    public void Add(Routine routine)
    {
        // Truncation only differs from flooring below zero, which the open slot (never negative) covers.
        var slot = Math.Max((long)(routine.DueTime * SlotsPerSecond), firstOpenSlot) & (SlotCount - 1);
        var count = counts[slot];
        if (count == slots[slot].Length)
        {
            Grow(slot, count);
        }

        slots[slot][count] = new Entry(routine, routine.YieldFrame, routine.DueTime);
        counts[slot] = count + 1;
    }

    /// <summary>
    /// Moves the routines whose due time has come out of the wheel to <paramref name="due"/>, and
    /// drops (stopping them) those not yet due whose owner is gone. A wait begun this frame stays
    /// for the next.
    /// </summary>
    public void TakeDue(GameTime time, DueRoutines due)
    {
        var lastSlot = Math.Max((long)(time.Time * SlotsPerSecond), firstOpenSlot);
        var stop = Math.Min(lastSlot, firstOpenSlot + SlotCount - 1);
        for (var slot = firstOpenSlot; slot <= stop; slot++)
        {
            TakeFromSlot(slot & (SlotCount - 1), time, due);
        }

        firstOpenSlot = lastSlot;
    }

    /// <summary>Calls <paramref name="visit"/> for every routine in the wheel, in no order.</summary>
    public void ForEach<TState>(TState state, Action<Routine, TState> visit)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            foreach (var entry in slots[slot].AsSpan(0, counts[slot]))
            {
                visit(entry.Routine, state);
            }
        }
    }

    /// <summary>Drops the routines that have finished or lost their owner, stopping them.</summary>
    public void Sweep()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            TakeFromSlot(slot, time: null, due: null);
        }
    }

    // A full slot moves into the room kept aside when that is larger, and leaves its own there.
    private void Grow(long slot, int count)
    {
        var entries = slots[slot];
        var larger = spare.Length > count ? spare : new Entry[count * 2];
        entries.AsSpan(0, count).CopyTo(larger);
        Array.Clear(entries);
        slots[slot] = larger;
        spare = ReferenceEquals(larger, spare) ? entries : spare;
    }

    // Takes out of the slot what is due (to the pass) and what has lost its owner (stopped),
    // closing up the rest in order; with no time, nothing is due. A due routine whose owner is gone
    // is left for the pass to stop. Entries ahead of the first taken stay where they are, unwritten.
    private void TakeFromSlot(long slot, GameTime? time, DueRoutines? due)
    {
        var entries = slots[slot];
        var count = counts[slot];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (time is not null && entry.SecondsAreUp(time))
            {
                due!.Add(entry.Routine);
            }
            else if (entry.Routine.IsFinished || entry.Routine.OwnerLost)
            {
                entry.Routine.Stop();
            }
            else
            {
                if (kept != i)
                {
                    entries[kept] = entry;
                }

                kept++;
            }
        }

        // Let go of the routines taken, so that finished ones can be collected.
        Array.Clear(entries, kept, count - kept);
        counts[slot] = kept;
        if (kept == 0 && entries.Length > spare.Length && spare.Length > 0)
        {
            (slots[slot], spare) = (spare, entries);
        }
        else if (kept == 0 && entries.Length > FirstSlotRoom && spare.Length == 0)
        {
            // The first room kept aside: the slot starts again small, as it began.
            spare = entries;
            slots[slot] = new Entry[FirstSlotRoom];
        }
    }

    // A filed routine with the frame it began waiting in and the time its wait may end at, as
    // Routine.SecondsAreUp reads them.
    private readonly record struct Entry(Routine Routine, int YieldFrame, double DueTime)
    {
        public bool SecondsAreUp(GameTime time) => time.FrameCount > YieldFrame && time.Time >= DueTime;
    }
}
