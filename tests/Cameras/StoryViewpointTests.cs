// Where the story camera stands: the wanted shot of Mom when it is open, another one around her
// when a wall stands in its way (her front first, then closer, then from behind), and a wider view
// when it comes closer so she is shown as large. Mom stands at the origin facing +z in a small
// physics set-up of walls; her own body never blocks the view of her.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

/// <summary>
/// Checks where StoryViewpoint puts the lens and how wide it opens the view. The placement tests
/// build a fresh scene with Mom's body, add walls, run Choose with the same wanted shot, and turn
/// the yaw and distance it returns into a lens point through StoryViewpoint.Lens. That point is
/// then judged by InFront and by rays cast back at her. The field of view test needs no scene, only
/// arithmetic.
/// </summary>
public sealed class StoryViewpointTests
{
    private const float WantedYaw = 150f;
    private const float Distance = 4f;
    private const float Height = 0.6f;
    private static readonly Vector3 Feet = Vector3.Zero;
    /// <summary>
    /// Lens positions are worked out from this point, while the sight of her and her front are
    /// judged from Feet.
    /// </summary>
    private static readonly Vector3 Mark = new(0f, 0.3f, 0f);

    [Fact]
    public void WithNothingInTheWayTheWantedShotIsKept()
    {
        var scene = SceneWithMom();

        var (yaw, distance) = Choose(scene);

        Assert.Equal(WantedYaw, yaw, 3);
        Assert.Equal(Distance, distance);
        Assert.True(InFront(StoryViewpoint.Lens(Mark, yaw, distance, Height)), "the wanted shot looks at her front");
    }

    [Fact]
    public void AWallAcrossTheWantedShotMakesItTurnToAnOpenOneStillInFrontOfHer()
    {
        var scene = SceneWithMom();
        var wanted = StoryViewpoint.Lens(Mark, WantedYaw, Distance, Height);
        // The pillar stands halfway to the wanted lens. Y is set to 1.5 with a height of 3, so it
        // rises from the floor past both her head and her middle.
        scene.Box("Wall", (wanted / 2f) with { Y = 1.5f }, new Vector3(0.8f, 3f, 0.8f));

        var (yaw, distance) = Choose(scene);
        var lens = StoryViewpoint.Lens(Mark, yaw, distance, Height);

        Assert.NotEqual(WantedYaw, yaw, 3);
        // Only the yaw may give way here: an open shot exists at full distance, so coming closer
        // would be wrong.
        Assert.Equal(Distance, distance);
        Assert.True(InFront(lens), $"the lens at {lens} should still see her front");
        AssertSeesHer(scene.Physics, lens);
    }

    // A door post past her middle: her head and middle are in view, one arm is not.
    [Fact]
    public void APostThatCoversOnlyAnArmMakesTheShotTurnToOneThatShowsHerWhole()
    {
        var scene = SceneWithMom();
        var wanted = StoryViewpoint.Lens(Mark, WantedYaw, Distance, Height);
        var toLens = wanted with { Y = 0f };
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toLens));
        // The post stands 30% of the way to the lens, moved sideways by 0.7 of ArmReach.
        // Flattening toLens first keeps its centre at height 1.5 whatever the lens height.
        scene.Box("Post", (toLens * 0.3f) + (side * StoryViewpoint.ArmReach * 0.7f) + new Vector3(0f, 1.5f, 0f), new Vector3(0.1f, 3f, 0.1f));
        // Guards the set-up: if the post hid her middle too, the turn would prove nothing about
        // arms.
        Assert.False(scene.Physics.Raycast(wanted, (Feet + new Vector3(0f, 0.85f, 0f)) - wanted, out var middle, 10f) && middle.Collider.SceneObject.Name == "Post", "the post must leave her middle in view");

        var (yaw, distance) = Choose(scene);
        var lens = StoryViewpoint.Lens(Mark, yaw, distance, Height);

        Assert.NotEqual(WantedYaw, yaw, 3);
        Assert.True(InFront(lens), $"the lens at {lens} should still see her front");
        // SeesHer is asked here because the two rays of AssertSeesHer reach only her head and
        // middle and could pass with an arm hidden.
        Assert.True(StoryViewpoint.SeesHer(scene.Physics, Feet, lens));
    }

    [Fact]
    public void InASmallRoomTheLensComesCloserInsteadOfStandingInAWall()
    {
        var scene = SceneWithMom();
        Room(scene, halfWidth: 3f);

        var (yaw, distance) = Choose(scene);
        var lens = StoryViewpoint.Lens(Mark, yaw, distance, Height);

        Assert.True(distance < Distance, $"the lens stayed {distance} away");
        // The inner wall faces are exactly 3 from the origin, so a lens within these bounds is
        // inside the room.
        Assert.True(MathF.Abs(lens.X) < 3f && MathF.Abs(lens.Z) < 3f, $"the lens at {lens} is outside the room");
        Assert.True(InFront(lens));
        AssertSeesHer(scene.Physics, lens);
    }

    [Fact]
    public void FacingAWallUpCloseSheIsShownFromBehind()
    {
        var scene = SceneWithMom();
        // The near face is at z = 0.85 and the wall runs from x = -6 to 6, wider than the wanted
        // distance of 4 can get round.
        scene.Box("Wall", new Vector3(0f, 1.5f, 1f), new Vector3(12f, 3f, 0.3f));

        var (yaw, distance) = Choose(scene);
        var lens = StoryViewpoint.Lens(Mark, yaw, distance, Height);

        Assert.False(InFront(lens), $"the lens at {lens} should stand behind her");
        AssertSeesHer(scene.Physics, lens);
    }

    [Fact]
    public void WalledInOnEverySideSheKeepsTheWantedShot()
    {
        var scene = SceneWithMom();
        Room(scene, halfWidth: 0.9f);

        // The tuples are compared exactly, so with no open shot Choose must hand back the wanted
        // values unchanged.
        Assert.Equal((WantedYaw, Distance), Choose(scene));
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(3f)]
    [InlineData(2.2f)]
    public void ACloserLensOpensItsViewSoSheIsShownAsLarge(float distance)
    {
        const float WantedFieldOfView = 45f;

        var fieldOfView = StoryViewpoint.FieldOfViewAt(distance, Distance, WantedFieldOfView);

        // Half the height in view at her distance is tan(half the angle) times the distance. For
        // 45 degrees at 4 that is about 1.657, so at 2.2 the view must open to about 74 degrees.
        var shownHalfHeight = MathF.Tan(fieldOfView / 2f * MathF.PI / 180f) * distance;
        var wantedHalfHeight = MathF.Tan(WantedFieldOfView / 2f * MathF.PI / 180f) * Distance;
        Assert.Equal(wantedHalfHeight, shownHalfHeight, 3);
        Assert.True(distance < Distance ? fieldOfView > WantedFieldOfView : Math.Abs(fieldOfView - WantedFieldOfView) < 1e-3f);
    }

    private static (float Yaw, float Distance) Choose(PhysicsScene scene) =>
        StoryViewpoint.Choose(scene.Physics, Feet, Mark, WantedYaw, Distance, Height);

    private static PhysicsScene SceneWithMom()
    {
        var scene = new PhysicsScene();
        // Centred at 0.83 and 1.65 tall, the body holds both points the sight rays aim at, 0.85
        // and 1.45.
        var body = scene.Capsule("Mom", Feet + new Vector3(0f, 0.83f, 0f), 0.4f, 1.65f);
        PhysicsScene.Body(body, kinematic: true);
        return scene;
    }

    private static void Room(PhysicsScene scene, float halfWidth)
    {
        // The extra 0.4 takes each wall to the outer faces of its neighbours, closing the corners:
        // with halfWidth 3 the length is 6.4, reaching 3.2 either way.
        var across = new Vector3((2f * halfWidth) + 0.4f, 3f, 0.2f);
        var along = new Vector3(0.2f, 3f, (2f * halfWidth) + 0.4f);
        scene.Box("RoomWall", new Vector3(0f, 1.5f, halfWidth + 0.1f), across);
        scene.Box("RoomWall", new Vector3(0f, 1.5f, -halfWidth - 0.1f), across);
        scene.Box("RoomWall", new Vector3(halfWidth + 0.1f, 1.5f, 0f), along);
        scene.Box("RoomWall", new Vector3(-halfWidth - 0.1f, 1.5f, 0f), along);
    }

    /// <summary>
    /// A lens exactly at her side gives 0 and does not count as in front.
    /// </summary>
    private static bool InFront(Vector3 lens) => Vector3.Dot(lens - Feet, Vector3.UnitZ) > 0f;

    // Looked at from the lens, the first thing met toward her head and her middle is her own body.
    private static void AssertSeesHer(PhysicsWorld physics, Vector3 lens)
    {
        foreach (var height in new[] { 1.45f, 0.85f })
        {
            var point = Feet + new Vector3(0f, height, 0f);
            // The target lies inside her body and the ray ends there, so it must meet her surface
            // or something nearer; walls behind her cannot count.
            Assert.True(physics.Raycast(lens, point - lens, out var hit, Vector3.Distance(lens, point)), $"nothing met toward {point}");
            Assert.True(hit.Collider.SceneObject.Name == "Mom", $"toward her at {height} the lens at {lens} meets {hit.Collider.SceneObject.Name} first");
        }
    }
}
