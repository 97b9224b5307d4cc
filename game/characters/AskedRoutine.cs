// A routine run again each time it is asked, as one long-lived loop instead of a new routine a
// run, so asking allocates nothing. The loop is started once, when its owner is made, and waits
// until asked, which the routine pass looks at once a frame in start order: an ask made before
// the pass of its frame (a physics message, a per-frame step, a routine started before the loop)
// is taken in that pass, so a run's waits start in the frame of the ask, as they would have for a
// routine started by it. A loop lost with its switched-off object starts again at the next ask,
// whose run then begins at once.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Characters;

public sealed class AskedRoutine(Behaviour owner, Func<IEnumerator<Wait>> loop) : IOperation
{
    private Routine? running;
    private int asks;

    /// <summary>True while an ask waits to be taken: the loop's wait between runs ends.</summary>
    public bool IsDone => asks > 0;

    /// <summary>Starts the loop waiting for its first ask.</summary>
    public void Start()
    {
        asks = 0;
        running = owner.StartRoutine(loop());
    }

    /// <summary>Asks for one more run; starts the loop again when its object was switched off.</summary>
    public void Ask()
    {
        if (running is { IsRunning: true })
        {
            asks++;
            return;
        }

        // Asks a lost loop never took went with it, as the routines they would have started.
        asks = 1;
        running = owner.StartRoutine(loop());
    }

    /// <summary>Takes one waiting ask for the run the loop begins now; false when none waits.</summary>
    public bool TakeAsk()
    {
        if (asks == 0)
        {
            return false;
        }

        asks--;
        return true;
    }
}
