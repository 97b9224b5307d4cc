// Holds the game still while a full-screen advert covers it, as a phone pauses an app behind one:
// the time scale goes to 0 (the countdown, the story, routines and fades stop) and comes back to
// what it was, the music and sounds pause where they are, and the keys, the stick and the pointer
// reach only the advert. A scale the game asks for while the advert is up (a scene that starts
// running again) is kept for afterwards rather than let the game run behind the advert.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Platform;

internal sealed class AdHold(World world)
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
        resumeScale = world.Time.TimeScale;
        world.Time.TimeScaleChanged += KeepHolding;
        world.Time.TimeScale = 0f;
        world.Audio.Paused = true;
        world.Input.Take();
    }

    public void End()
    {
        if (!Holding)
        {
            return;
        }

        Holding = false;
        world.Time.TimeScaleChanged -= KeepHolding;
        world.Time.TimeScale = resumeScale;
        world.Audio.Paused = false;
        world.Input.GiveBack();
    }

    private void KeepHolding(float scale)
    {
        if (scale == 0f)
        {
            return;
        }

        resumeScale = scale;
        world.Time.TimeScale = 0f;
    }
}
