// A walking body moved by its transform, as the player's controller moves Mom, slides along a wall
// it meets at an angle, and round the square end of a wall (a door jamb) once her middle is past
// it. (Meeting the end just inside her width is the controller's sidestep, tested with it.)
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

public sealed class WallSlideTests
{
    private const float Speed = 2f;
    private const float Radius = 0.3f;

    // A wall along x from -6 to its end at x = 0 (the jamb), 0.2 thick across z = 0; the doorway is x > 0.
    private static PhysicsScene Jamb()
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(-3f, 0.6f, 0f), new Vector3(6f, 1.2f, 0.2f));
        return scene;
    }

    [Theory]
    [InlineData(-0.2f, 20f)]
    [InlineData(-0.2f, 35f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.05f, 15f)]
    public void WalkingIntoTheJambAtAnAngleTowardTheDoorwayCarriesHerThrough(float startX, float degreesTowardTheDoor)
    {
        var scene = Jamb();
        var body = Walker(scene, new Vector3(startX, 0f, -1f));

        Walk(scene, body, degreesTowardTheDoor, seconds: 2f);

        Assert.True(body.Transform.Position.Z > 0.5f, $"stopped at {body.Transform.Position}");
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(45f)]
    public void WalkingIntoTheWallFaceAtAnAngleSlidesAlongIt(float degreesAlongTheWall)
    {
        var scene = Jamb();
        var body = Walker(scene, new Vector3(-3f, 0f, -0.4f));

        // Heading mostly into the wall, partly west along it.
        Walk(scene, body, -degreesAlongTheWall, seconds: 1f);

        var position = body.Transform.Position;
        Assert.True(position.Z is > -0.45f and < -0.39f, $"left the wall for {position}");
        var expectedSlide = Speed * MathF.Sin(degreesAlongTheWall * MathF.PI / 180f) * 0.8f;
        Assert.True(-3f - position.X > expectedSlide, $"slid only to {position}");
    }

    private static FamilyErrands.Engine.Physics.RigidBody Walker(PhysicsScene scene, Vector3 at)
    {
        var capsule = scene.Capsule("Mom", at, Radius, 1.65f);
        capsule.Center = new Vector3(0f, 0.83f, 0f);
        var body = PhysicsScene.Body(capsule);
        body.FreezeRotation = true;
        scene.Test.Frames(1);
        return body;
    }

    // Moves the body's transform forward each frame (north, turned toward +x by the given degrees), as the controller does.
    private static void Walk(PhysicsScene scene, FamilyErrands.Engine.Physics.RigidBody body, float degrees, float seconds)
    {
        var radians = degrees * MathF.PI / 180f;
        var step = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * (Speed / 60f);
        for (var i = 0; i < seconds * 60f; i++)
        {
            body.Transform.Position += step;
            scene.Test.Frames(1, 1f / 60f);
        }
    }
}
