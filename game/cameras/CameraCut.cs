// Cuts to another camera for a moment: a while after its object is shown, its camera draws the
// scene for a few seconds and then hands the view back. Level 2 cuts to the bus camera as the bus
// pulls in to its stop. While the cut has the view the level controller holds the countdown and
// hides the play controls, so the player loses no time to a scene she cannot play in. Scaled
// time: a paused game holds the cut.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Cameras;

public sealed class CameraCut : Behaviour
{
    /// <summary>The camera cut to; it should have a higher depth than the player's camera.</summary>
    public Camera? View;

    public float DelaySeconds;

    public float Seconds = 4f;

    // The level the cut holds, while it holds it.
    private LevelManager? held;

    protected override void OnEnabled()
    {
        if (View is not null)
        {
            View.Enabled = false;
            StartRoutine(Cut(View));
        }
    }

    // Switched off mid-cut, the routine ends with the object: the level must not stay held. Destroyed,
    // the scene is being torn down with the controls the level would show again.
    protected override void OnDisabled()
    {
        if (!SceneObject.IsDestroyed)
        {
            Release();
        }
    }

    private IEnumerator<Wait> Cut(Camera view)
    {
        yield return Wait.Seconds(DelaySeconds);
        view.Enabled = true;
        held = Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>();
        held?.BeginCutScene();
        yield return Wait.Seconds(Seconds);
        view.Enabled = false;
        Release();
    }

    private void Release()
    {
        held?.EndCutScene();
        held = null;
    }
}
