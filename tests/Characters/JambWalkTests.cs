// Holding forward into a door jamb: the player's controller walks Mom's real body (her capsule
// and rigid body) past the square end of a wall she meets just inside her width, straight or
// angled up to 15 degrees either way, and through level 1's bedroom door from where she used to
// start against it; turning in a doorway onto a jamb she goes on the way she was going, and along
// a wall beside her she keeps her line.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

[Collection(GameStatics.Collection)]
public sealed class JambWalkTests
{
    [Theory]
    // Her middle inside the wall's end, walking at the wall face straight, angled toward the door or away.
    [InlineData(-0.2f, 0f)]
    [InlineData(-0.2f, 15f)]
    [InlineData(-0.1f, -10f)]
    // Her middle in the doorway, aiming back toward the wall.
    [InlineData(0.15f, -10f)]
    [InlineData(0.15f, -15f)]
    public void HoldingForwardIntoAJambCarriesHerThroughTheDoorway(float startX, float degreesTowardTheDoor)
    {
        var hub = new StandInLevelScene(level: 1);
        Wall(hub.World, centreX: -3f, length: 6f);
        var (player, body) = Mom(hub, new Vector3(startX, 0f, -1.2f), degreesTowardTheDoor);

        player.AxisY = 1f;
        hub.Test.Frames(120, 1f / 60f);

        Assert.True(body.Position.Z > 0.5f, $"stopped at {body.Position}");
    }

    [Theory]
    // Her middle a little on the room's side of the wall, on its line, a little on the hall's side.
    [InlineData(0.14f)]
    [InlineData(0f)]
    [InlineData(-0.12f)]
    public void TurningInADoorwayOntoTheJambSheGoesOnIntoTheHallNotBackIntoTheRoom(float stopAtZ)
    {
        var hub = new StandInLevelScene(level: 1);
        // A wall along x at z = 0 with a 1.6 wide door from x = 0 to 1.6; the room is north, the hall south.
        Wall(hub.World, centreX: -2f, length: 4f);
        Wall(hub.World, centreX: 3.6f, length: 4f);
        var (player, body) = Mom(hub, new Vector3(1.2f, 0f, 1.5f), 180f);

        player.AxisY = 1f;
        while (body.Position.Z > stopAtZ)
        {
            hub.Test.Frames(1, 1f / 60f);
        }

        // Stop in the doorway, turn left on the spot to face east along the wall, walk on.
        player.AxisY = 0f;
        player.AxisX = 1f;
        hub.Test.Frames(90, 1f / 60f);
        player.AxisX = 0f;
        player.AxisY = 1f;
        hub.Test.Frames(90, 1f / 60f);

        Assert.True(body.Position.Z < -0.35f, $"not out in the hall at {body.Position}");
        Assert.True(body.Position.X > 2f, $"did not get on along the hall: {body.Position}");
    }

    [Fact]
    public void WalkingAlongAWallSheKeepsHerLineAndDoesNotEdgeIntoIt()
    {
        var hub = new StandInLevelScene(level: 1);
        // A long wall along z just beside her right side, 2 cm clear of her body.
        var wall = hub.World.CreateObject("SideWall");
        wall.Transform.Position = new Vector3(PlayerCharacter.BodyRadius + 0.12f, 0.6f, 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1.2f, 8f);
        var (player, body) = Mom(hub, Vector3.Zero, 0f);

        player.AxisY = 1f;
        hub.Test.Frames(60, 1f / 60f);

        Assert.Equal(0f, body.Position.X, 2);
        Assert.Equal(2f, body.Position.Z, 1);
    }

    [Fact]
    public void FromLevelOnesOldStartAgainstTheBedroomJambSheWalksOutIntoTheHall()
    {
        var scene = RealLevelScene.Start(1);
        scene.FinishStory();
        var body = scene.Manager.Player!;
        // Where level 1 used to start her: a body's width west of the door's middle, facing south.
        body.Position = new Vector3(-9f, 0f, 11.2f);
        body.EulerAngles = new Vector3(0f, 180f, 0f);

        scene.Test.World.Input.ScriptAxis = new Vector2(0f, 1f);
        scene.Test.Frames(150, 1f / 60f);

        Assert.True(body.Position.Z < 8.6f, $"still in the bedroom at {body.Position}");
    }

    private static void Wall(World world, float centreX, float length)
    {
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(centreX, 0.6f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(length, 1.2f, 0.2f);
    }

    // Her body as the game builds it (capsule, rigid body), turned toward +x by the given degrees from north.
    private static (PlayerController Player, Transform Body) Mom(StandInLevelScene hub, Vector3 at, float degrees)
    {
        var rig = PlayerCharacter.Build(hub.World.Scenes.ActiveScene);
        var body = rig.Root.Transform;
        body.Position = at;
        body.EulerAngles = new Vector3(0f, degrees, 0f);
        var player = hub.ScriptManager.AddComponent<PlayerController>();
        player.PlayerBody = body;
        hub.Test.Frames(1);
        return (player, body);
    }
}
