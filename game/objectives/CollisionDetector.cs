// The contact sensor on the player character's body: touching the teacher fails the level (and tells
// the failure screen why) at a contact start of an open level, and contacts with "ground" objects
// keep the player controller's IsGrounded.
// Trigger volumes the body walks through are not its business.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class CollisionDetector : Behaviour
{
    protected override void OnContactStart(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Teacher && LevelControllerLookup.Find(this) is { } manager)
        {
            StartRoutine(manager.LevelFailed(LevelFailReason.TouchedTeacher));
        }
    }

    protected override void OnContactStay(Collider other) => SetGrounded(other, true);

    // Leaving one of two grounds clears the flag until the remaining contact's next step sets it.
    protected override void OnContactEnd(Collider other) => SetGrounded(other, false);

    private void SetGrounded(Collider other, bool grounded)
    {
        if (other.SceneObject.Tag == Tags.Ground && Find(ObjectNames.ScriptManager)?.GetComponent<PlayerController>() is { } player)
        {
            player.IsGrounded = grounded;
        }
    }
}
