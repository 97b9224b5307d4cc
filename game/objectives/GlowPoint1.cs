// A plain end trigger: the level is complete as soon as the player walks into it. The completion
// routine belongs to this object, so switching the trigger off stops it.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class GlowPoint1 : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player && LevelControllerLookup.Find(this) is { } manager)
        {
            StartRoutine(manager.LevelComplete());
        }
    }
}
