// Routines waiting seconds, filed in a ring of short time slots by when they are due, so a frame
// looks only at the slots its time has reached instead of at every waiting routine. A wait longer
// than the ring comes round in its slot once a lap and is passed over until its time. Each slot
// is a queue chained through the routines themselves, so filing and taking allocate nothing and
// a slot gives its routines back in filing order, which is mostly their start order already.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueTimeWheel
{
    private const double SlotsPerSecond = 64.0;
    private const int SlotCount = 1024;

    private readonly Routine?[] firsts = new Routine?[SlotCount];
    private readonly Routine?[] lasts = new Routine?[SlotCount];

    // The first slot not yet left behind: the one the last pass ended in, as it may hold more.
    private long firstOpenSlot;

    public void Add(Routine routine)
    {
        // Truncation only differs from flooring below zero, which the open slot (never negative) covers.
        var slot = Math.Max((long)(routine.DueTime * SlotsPerSecond), firstOpenSlot) & (SlotCount - 1);
        if (lasts[slot] is { } last)
        {
            last.NextInWheel = routine;
        }
        else
        {
            firsts[slot] = routine;
        }

        lasts[slot] = routine;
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
        foreach (var first in firsts)
        {
            for (var routine = first; routine is not null; routine = routine.NextInWheel)
            {
                visit(routine, state);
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

    // Unlinks from the slot's queue what is due (to the pass) and what has lost its owner (stopped),
    // leaving the rest in place and in order; with no time, nothing is due. A due routine whose
    // owner is gone is left for the pass to stop.
    private void TakeFromSlot(long slot, GameTime? time, DueRoutines? due)
    {
        Routine? previous = null;
        var routine = firsts[slot];
        while (routine is not null)
        {
            var next = routine.NextInWheel;
            if (time is not null && routine.SecondsAreUp(time))
            {
                due!.Add(routine);
            }
            else if (routine.IsFinished || routine.OwnerLost)
            {
                routine.Stop();
            }
            else
            {
                previous = routine;
                routine = next;
                continue;
            }

            Unlink(slot, previous, routine);
            routine = next;
        }
    }

    private void Unlink(long slot, Routine? previous, Routine routine)
    {
        var next = routine.NextInWheel;
        if (previous is null)
        {
            firsts[slot] = next;
        }
        else
        {
            previous.NextInWheel = next;
        }

        if (next is null)
        {
            lasts[slot] = previous;
        }

        routine.NextInWheel = null;
    }
}
