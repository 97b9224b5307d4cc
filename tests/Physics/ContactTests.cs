// Solid contacts: start, a "last" per step and end; walls stop dynamic bodies, floors hold them,
// and fast bodies do not pass through thin walls or characters.
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Sets up small scenes through PhysicsScene, advances them by frames or seconds, and checks both
/// where the bodies end up and which messages the journal holds. Expected positions follow from the
/// geometry: a body should rest where its surface meets the obstacle's, within a small tolerance.
/// </summary>
public class ContactTests
{
    [Fact]
    public void BallLandingOnTheFloorStartsLastsAndEndsWhenLifted()
    {
        var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var ball = PhysicsScene.Body(scene.Ball("Ball", new Vector3(0f, 1f, 0f), 0.25f), gravity: true);

        scene.Test.Run(1.5);

        var ballLines = scene.LinesOf("Ball");
        Assert.Equal("start:Floor", ballLines[0]);
        Assert.All(ballLines[1..], line => Assert.Equal("last:Floor", line));
        Assert.True(ballLines.Count > 20);
        // The floor's top is at -0.5 + 0.5 = 0, so a resting ball's centre sits one radius above
        // it, at 0.25.
        Assert.Equal(0.25f, ball.Transform.Position.Y, 2);
        Assert.Equal(0f, ball.Velocity.Y, 3);

        scene.Journal.Clear();
        // Lifting the ball by its transform breaks the contact, and each side must get one end
        // message in the next frame.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.Test.Frames(1);

        Assert.Equal(["Floor:end:Ball", "Ball:end:Floor"], scene.Journal);
    }

    [Fact]
    public void CharacterWalkedIntoAWallStopsAtItAndStaysOnTheFloor()
    {
        var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        scene.Box("Wall", new Vector3(3f, 1.5f, 0f), new Vector3(0.3f, 3f, 6f));
        var player = scene.Capsule("Player", new Vector3(0f, 1f, 0f), 0.3f, 2f);
        PhysicsScene.Body(player, gravity: true);

        // Moved by its transform each frame, the way the player controller walks the character.
        for (var frame = 0; frame < 150; frame++)
        {
            // 150 moves of 0.04 add up to 6 units, far past the wall, so the contact has to push
            // the player back.
            player.Transform.Translate(new Vector3(2f * 0.02f, 0f, 0f));
            scene.Test.Frames(1);
        }

        // The wall's near face is at 3 - 0.15 = 2.85, and the capsule's radius of 0.3 puts its
        // centre at 2.55. It may stop 0.05 short but only 0.001 too deep.
        Assert.InRange(player.Transform.Position.X, 2.85f - 0.3f - 0.05f, 2.85f - 0.3f + 0.001f);
        Assert.Equal(1f, player.Transform.Position.Y, 2);
        Assert.Contains("Player:last:Wall", scene.Journal);
        Assert.Contains("Player:last:Floor", scene.Journal);
    }

    [Theory]
    [InlineData("wall", 0.02f)]
    [InlineData("wall", 0.1f)]
    [InlineData("character", 0.02f)]
    [InlineData("character", 0.1f)]
    public void BallThrownAtFifteenUnitsASecondDoesNotTunnel(string target, float frameTime)
    {
        var scene = new PhysicsScene();
        if (target == "wall")
        {
            scene.Box("Target", new Vector3(5f, 1f, 0f), new Vector3(0.3f, 2f, 2f));
        }
        else
        {
            PhysicsScene.Body(scene.Capsule("Target", new Vector3(5f, 1f, 0f), 0.15f, 1.8f), kinematic: true);
        }

        // At 15 units a second a 0.1 s frame covers 1.5 units, five times the target's thickness
        // of 0.3.
        var ball = PhysicsScene.Body(scene.Ball("Ball", new Vector3(0.09f, 1f, 0f), 0.1f), velocity: new Vector3(15f, 0f, 0f));

        scene.Test.Run(1.0, frameTime);

        // Both targets have their near side at 4.85, so the ball's centre may reach 4.75. The
        // single start message shows that the ball did not bounce off and hit again.
        Assert.InRange(ball.Transform.Position.X, 4.5f, 4.85f - 0.1f + 0.001f);
        Assert.Equal(1, scene.Journal.Count(line => line == "Target:start:Ball"));
    }

    [Fact]
    public void TwoDynamicBodiesShareThePushByMass()
    {
        var scene = new PhysicsScene();
        var light = PhysicsScene.Body(scene.Ball("Light", new Vector3(-0.4f, 0f, 0f), 0.5f));
        var heavy = PhysicsScene.Body(scene.Ball("Heavy", new Vector3(0.4f, 0f, 0f), 0.5f));
        heavy.Mass = 3f;

        scene.Test.Frames(1);

        // The centres are 0.8 apart and the radii add up to 1, so the overlap is 0.2. The light
        // ball takes three quarters of it, 0.15, and the heavy one 0.05, which gives -0.55 and
        // 0.45.
        Assert.Equal(1f, heavy.Transform.Position.X - light.Transform.Position.X, 3);
        Assert.Equal(-0.55f, light.Transform.Position.X, 3);
        Assert.Equal(0.45f, heavy.Transform.Position.X, 3);
    }
}
