// The follow camera: it stays put between the thresholds, closes in at 3 u/s when too far, rises
// 0.03 per frame (even paused) when too close and low, ends exactly at the ceiling or floor, and
// LinkToPlayer pulls it 0.08 toward the target only when something else blocks the view.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

public sealed class CameraScriptTests
{
    [Theory]
    // between the thresholds: no move at all
    [InlineData(1f, -5f, 0f, 2f, 10f, 1f, 1f, -5f)]
    // too close and low: a 0.03 rise, also while paused
    [InlineData(1f, -2f, 0f, 5f, 10f, 1f, 1.03f, -2f)]
    [InlineData(1f, -2f, 0f, 5f, 10f, 0f, 1.03f, -2f)]
    // too close with the threshold above 10: the step goes down toward 10
    [InlineData(11f, -3f, 0f, 12f, 20f, 1f, 10.97f, -3f)]
    // too far: 3 u/s toward the target, none while paused
    [InlineData(6f, -20f, 6f, 5f, 10f, 1f, 6f, -19.94f)]
    [InlineData(6f, -20f, 6f, 5f, 10f, 0f, 6f, -20f)]
    // too far and low: the move, then the rise
    [InlineData(1f, -20f, 1f, 5f, 10f, 1f, 1.03f, -19.94f)]
    public void OneFrameOfFollowing(float rigY, float rigZ, float targetY, float minDistance, float maxDistance, float timeScale, float expectedY, float expectedZ)
    {
        var (test, rig) = Build(new Vector3(0f, rigY, rigZ), new Vector3(0f, targetY, 0f));
        rig.MinDistance = minDistance;
        rig.MaxDistance = maxDistance;
        test.World.Time.TimeScale = timeScale;

        test.Frames(1, 0.02f);

        var position = rig.Transform.Position;
        Assert.Equal(0f, position.X, 4);
        Assert.Equal(expectedY, position.Y, 4);
        Assert.Equal(expectedZ, position.Z, 4);
    }

    [Fact]
    public void TheRigTurnsToTheTargetAndMeasuresTheDistanceBeforeMoving()
    {
        var (test, rig) = Build(new Vector3(0f, 6f, -20f), new Vector3(3f, 6f, 0f));
        rig.MinDistance = 5f;
        rig.MaxDistance = 10f;
        var start = rig.Transform.Position;

        test.Frames(1);

        Assert.Equal(Vector3.Distance(start, rig.Target!.Position), rig.Distance, 4);
        var toTargetFromStart = Vector3.Normalize(rig.Target.Position - start);
        Assert.True(Vector3.Distance(toTargetFromStart, rig.Transform.Forward) < 1e-4f);
    }

    [Theory]
    [InlineData(50f, 0f, 8f, 8f)]
    [InlineData(-3f, 2f, 8f, 2f)]
    [InlineData(5f, 6f, 4f, 6f)]
    public void CeilingAndFloorAreExactAndTheFloorWins(float startY, float floor, float ceiling, float expectedY)
    {
        var (test, rig) = Build(new Vector3(0f, startY, -5f), Vector3.Zero);
        rig.MinDistance = 0f;
        rig.MaxDistance = 1000f;
        rig.CameraMinimumHeight = floor;
        rig.CameraMaximumHeight = ceiling;

        test.Frames(1);

        Assert.Equal(expectedY, rig.Transform.Position.Y);
        Assert.Equal(-5f, rig.Transform.Position.Z);
    }

    [Theory]
    [InlineData("Wall", 0.08f)]
    [InlineData("Player", 0f)]
    public void LinkToPlayerPullsTheRigOnlyWhenSomethingElseBlocksTheView(string firstInLine, float expectedPull)
    {
        var (test, rig) = Build(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        Solid(rig.Target!.Owner, 0.5f);
        if (firstInLine == "Wall")
        {
            var wall = test.World.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, -5f);
            Solid(wall, 1f);
        }

        test.Frames(1);
        var before = rig.Transform.Position;
        rig.LinkToPlayer();

        Assert.Equal(firstInLine, rig.NameObj?.Name);
        Assert.Equal(expectedPull, Vector3.Distance(before, rig.Transform.Position), 4);
        Assert.Single(PhysicsWorld.Of(test.World).DebugRays);
    }

    [Fact]
    public void LinkToPlayerWithAClearViewChangesNothing()
    {
        var (test, rig) = Build(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f));
        var earlier = test.World.CreateObject("Earlier");
        rig.NameObj = earlier;
        test.Frames(1);
        var before = rig.Transform.Position;

        rig.LinkToPlayer();

        Assert.Same(earlier, rig.NameObj);
        Assert.Equal(before, rig.Transform.Position);
    }

    // The camera object carries both the rig and the eye, as in the level scene.
    private static (TestWorld Test, CameraScript Rig) Build(Vector3 rigPosition, Vector3 targetPosition)
    {
        var test = TestWorld.Empty();
        var target = test.World.CreateObject("Player");
        target.Transform.Position = targetPosition;
        var camera = test.World.CreateObject("PlayerCamera");
        camera.Transform.Position = rigPosition;
        var rig = camera.AddComponent<CameraScript>();
        rig.Target = target.Transform;
        rig.CameraMinimumHeight = -100f;
        rig.CameraMaximumHeight = 100f;
        rig.MaxDistance = 1000f;
        rig.PlayerCam = camera.AddComponent<Camera>();
        return (test, rig);
    }

    private static void Solid(SceneObject owner, float size) => owner.AddComponent<BoxCollider>().Size = new Vector3(size, size, size);
}
