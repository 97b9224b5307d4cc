// Rigid body settings: gravity on or off, kinematic bodies, turning and frozen rotation.
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Gives a single body its settings, runs 50 frames of 0.02 s, one second in all, and checks how
/// far it fell or turned.
/// </summary>
public class RigidBodyTests
{
    [Theory]
    [InlineData(true, false, -5.0)]
    [InlineData(false, false, 0.0)]
    [InlineData(true, true, 0.0)]
    public void FallsUnderGravityOnlyWhenDynamicAndUsingIt(bool gravity, bool kinematic, double expectedDrop)
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Ball("Ball", Vector3.Zero, 0.1f), gravity: gravity, kinematic: kinematic);

        scene.Test.Frames(50);

        // Precision 0 rounds to whole units, so a drop of 4.9 passes as 5.
        Assert.Equal((float)expectedDrop, body.Transform.Position.Y, 0);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 0f)]
    public void TurnsByItsAngularVelocityUnlessRotationIsFrozen(bool frozen, float expectedYaw)
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Capsule("Spinner", Vector3.Zero, 0.2f, 1f));
        // Angular velocity is in degrees per second: 90 for one second gives a yaw of 90.
        body.AngularVelocity = new Vector3(0f, 90f, 0f);
        body.FreezeRotation = frozen;

        scene.Test.Frames(50);

        Assert.Equal(expectedYaw, body.Transform.EulerAngles.Y, 0);
    }
}
