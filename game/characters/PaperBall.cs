// A thrown ball: the moment a copy is switched on (made, or used again for a later throw) it flies
// straight ahead at 15 units per second; gravity and collisions then act on it as its rigid
// body's settings say.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Characters;

public sealed class PaperBall : Behaviour
{
    public const float LaunchSpeed = 15f;

    protected override void OnEnabled()
    {
        if (SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Transform.Forward * LaunchSpeed;
        }
    }
}
