// Routines waiting seconds, filed in a ring of short time slots by when they are due, so a frame
// looks only at the slots its time has reached instead of at every waiting routine. A wait longer
// than the ring comes round in its slot once a lap and is passed over until its time. Each slot
// is a chain through the routines themselves, so filing and taking allocate nothing.
namespace FamilyErrands.Engine.Timing;

internal sealed class DueTimeWheel
{
    private const double SlotSeconds = 1.0 / 64.0;
    private const int SlotCount = 1024;

    private readonly Routine?[] slots = new Routine?[SlotCount];

    // The first slot not yet left behind: the one the last pass ended in, as it may hold more.
    private long firstOpenSlot;

    public void Add(Routine routine)
    {
        var slot = Math.Max((long)Math.Floor(routine.DueTime / SlotSeconds), firstOpenSlot);
        Push(ref slots[slot & (SlotCount - 1)], routine);
    }

    /// <summary>
    /// Moves the routines whose due time has come out of the wheel: to <paramref name="due"/> when
    /// they may resume now, dropped (and stopped) when their owner is gone. A wait begun this
    /// frame stays for the next.
    /// </summary>
    public void TakeDue(GameTime time, List<Routine> due)
    {
        var lastSlot = Math.Max((long)Math.Floor(time.Time / SlotSeconds), firstOpenSlot);
        for (var slot = firstOpenSlot; slot <= lastSlot && slot < firstOpenSlot + SlotCount; slot++)
        {
            Refile(ref slots[slot & (SlotCount - 1)], time, due);
        }

        firstOpenSlot = lastSlot;
    }

    /// <summary>Calls <paramref name="visit"/> for every routine in the wheel, in no order.</summary>
    public void ForEach<TState>(TState state, Action<Routine, TState> visit)
    {
        foreach (var head in slots)
        {
            for (var routine = head; routine is not null; routine = routine.NextInWheel)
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
            Refile(ref slots[slot], time: null, due: null);
        }
    }

    private static void Push(ref Routine? head, Routine routine)
    {
        routine.NextInWheel = head;
        head = routine;
    }

    // Takes the slot's chain apart and puts back what still waits; with no time, nothing is due.
    private static void Refile(ref Routine? head, GameTime? time, List<Routine>? due)
    {
        var routine = head;
        head = null;
        while (routine is not null)
        {
            var next = routine.NextInWheel;
            routine.NextInWheel = null;
            if (routine.IsFinished || routine.OwnerLost)
            {
                routine.Stop();
            }
            else if (time is not null && routine.IsDue(time))
            {
                due!.Add(routine);
            }
            else
            {
                Push(ref head, routine);
            }

            routine = next;
        }
    }
}
