// A surveillance camera's field of view as a trigger volume: every physics step the player spends
// inside it writes her object's name to the debug log and asks for the level-failed routine, owned
// by the camera, saying the camera saw her. Only the first ask fails the level: the level controller
// turns away every end routine once the level is decided, so a camera that keeps seeing her, or sees
// her after the level is complete, starts no second fade or advert.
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
            StartRoutine(manager.LevelFailed(LevelFailReason.SeenByCamera));
        }
    }
}
