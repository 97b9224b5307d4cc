// Cuts to another camera for a moment: a while after its object is shown, its camera draws the
// scene for a few seconds and then hands the view back. Level 2 cuts to the bus camera as the bus
// pulls in to its stop. Scaled time: a paused game holds the cut.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Cameras;

public sealed class CameraCut : Behaviour
{
    /// <summary>The camera cut to; it should have a higher depth than the player's camera.</summary>
    public Camera? View;

    public float DelaySeconds;

    public float Seconds = 4f;

    protected override void OnEnabled()
    {
        if (View is not null)
        {
            View.Enabled = false;
            StartRoutine(Cut(View));
        }
    }

    private IEnumerator<Wait> Cut(Camera view)
    {
        yield return Wait.Seconds(DelaySeconds);
        view.Enabled = true;
        yield return Wait.Seconds(Seconds);
        view.Enabled = false;
    }
}
