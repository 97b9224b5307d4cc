// The camera of a level's story: its view draws while the story is read, and when the countdown
// starts it switches its whole rig off for good, so the play camera draws that very frame (the
// countdown starts among the routine waits, after the per-frame steps).
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Cameras;

public sealed class StoryCamera : Behaviour
{
    /// <summary>The story's view; it should have a higher depth than the play camera.</summary>
    public Camera? View;

    public LevelManager? Level;

    protected override void OnLateUpdate()
    {
        if (View is not null && Level is { ActiveTimer: true })
        {
            View.Enabled = false;
            SceneObject.SetActive(false);
        }
    }
}
