// A surveillance camera's field of view as a trigger volume: every physics step the player spends
// inside it writes her object's name to the debug log and starts the level-failed routine again,
// owned by the camera. Repeats are harmless: each routine only fades to the same failure screen.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Objectives;

public sealed class CCTV : Behaviour
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        Log.Write(other.SceneObject.Name);
        if (LevelControllerLookup.Find(this) is { } manager)
        {
            StartRoutine(manager.LevelFailed());
        }
    }
}
