// Holds the game still while a full-screen advert covers it, as a phone pauses an app behind one:
// the time scale goes to 0 (the countdown, the story, routines and fades stop) and comes back to
// what it was. A scale the game asks for while the advert is up (a scene that starts running
// again) is kept for afterwards rather than let the game run behind the advert.
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Platform;

internal sealed class AdTimeHold(GameTime time)
{
    private float resumeScale;

    public bool Holding { get; private set; }

    public void Begin()
    {
        if (Holding)
        {
            return;
        }

        Holding = true;
        resumeScale = time.TimeScale;
        time.TimeScaleChanged += KeepHolding;
        time.TimeScale = 0f;
    }

    public void End()
    {
        if (!Holding)
        {
            return;
        }

        Holding = false;
        time.TimeScaleChanged -= KeepHolding;
        time.TimeScale = resumeScale;
    }

    private void KeepHolding(float scale)
    {
        if (scale == 0f)
        {
            return;
        }

        resumeScale = scale;
        time.TimeScale = 0f;
    }
}
