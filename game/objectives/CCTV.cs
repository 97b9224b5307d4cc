// A surveillance camera's field of view as a trigger volume: every physics step the player spends
// inside it writes her object's name to the debug log, tells the failure screen the camera saw her
// and starts the level-failed routine again, owned by the camera. Each repeat starts one more routine: two seconds later each creates its own
// fade overlay to the failure screen and asks for an interstitial. The first overlay to turn opaque
// loads the screen (later load requests are turned away), and that load ends the others.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Flow;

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
            LevelFailure.Of(World).Record(LevelFailReason.SeenByCamera);
            StartRoutine(manager.LevelFailed());
        }
    }
}
