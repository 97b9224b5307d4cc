// Switches its object off once it has been on for a while of scaled time: a pooled effect copy
// goes on its own schedule, whatever becomes of the spawner that switched it on.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Characters;

public sealed class SwitchOffAfter : Behaviour
{
    // Frame times are floats, so their sum may fall a hair short of the exact life.
    private const double FrameTimeTolerance = 1e-5;

    public float LifeSeconds;

    private double offAt;

    protected override void OnEnabled() => offAt = Time.Time + LifeSeconds;

    protected override void OnUpdate()
    {
        if (Time.Time >= offAt - FrameTimeTolerance)
        {
            SceneObject.SetActive(false);
        }
    }
}
