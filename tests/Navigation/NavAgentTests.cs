// Agents on a baked scene: walking round a wall, speeding up and braking, going as near as they
// can to an unreachable point, keeping their path while the destination stays in its cell, keeping
// their bodies clear of each other and of obstacles.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Navigation;

/// <summary>
/// Drives navigation agents through a small world frame by frame and checks where they end, how
/// near they came to things and which path they hold. xUnit makes a new instance for each case, so
/// no world is shared between tests. A test calls BuildFloor, adds its boxes, agents and obstacles,
/// and only then runs frames, because the mesh is baked in the first one. ClosestOverTenSeconds
/// records the nearest approach for the tests about bodies.
/// </summary>
public class NavAgentTests
{
    private readonly TestWorld test = TestWorld.Empty();

    [Fact]
    public void WalksRoundAWallToItsDestinationWithoutTouchingIt()
    {
        BuildFloor();
        // Spans z from -10, the floor's edge, to 4, so the only way past is round the far end.
        var wall = AddBox("Wall", new Vector3(0f, 1f, -3f), new Vector3(0.3f, 2f, 14f));
        var agent = AddAgent(new Vector3(-5f, 0.9f, -5f));
        agent.BaseOffset = 0.9f;
        agent.Destination = new Vector3(5f, 0f, -5f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 600; frame++)
        {
            test.Frames(1);
            var p = agent.Transform.Position;
            // Both points are put at height 1, inside the wall's height, so the distance is purely
            // horizontal.
            closest = MathF.Min(closest, Vector3.Distance(p with { Y = 1f }, BoxMathClosest(wall, p with { Y = 1f })));
        }

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(5f, 0.9f, -5f)) < 0.01f);
        // The lower bound shows the agent kept off the wall; the upper one shows it really passed
        // close by and took no wide detour.
        Assert.InRange(closest, 0.25f, 0.6f);
    }

    [Fact]
    public void SpeedsUpToItsSpeedTurnsToItsHeadingAndBrakesToTheStoppingDistance()
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Speed = 2f;
        agent.Acceleration = 4f;
        agent.StoppingDistance = 1f;
        agent.Destination = new Vector3(6f, 0f, 0f);

        // The mesh is baked and the first step taken in the first frame: 13 steps of 0.02 s at 4 u/s².
        test.Frames(13);
        Assert.Equal(1.04f, agent.Velocity.Length(), 3);

        // Full speed takes 2 / 4 = 0.5 s, so by now the agent is cruising along +X, which is a yaw
        // of 90 degrees.
        test.Run(2.0);
        Assert.Equal(2f, agent.Velocity.X, 2);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 0);

        // Stopping 1 u short of x = 6 leaves 11 u to walk: about 6 s at 2 u/s with speeding up and
        // braking, within the time run so far.
        test.Run(6.0);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(1f, agent.RemainingDistance, 2);
        Assert.Equal(5f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void UnreachableDestinationEndsAtTheNearestReachablePoint()
    {
        BuildFloor();
        // The four boxes close a room round x 3 to 7 and z 2 to 6 with the destination inside. The
        // west wall's outer face is at x = 2.9, so the agent should halt a clearance short of it,
        // level with the goal.
        AddBox("North", new Vector3(5f, 1f, 2f), new Vector3(4f, 2f, 0.2f));
        AddBox("South", new Vector3(5f, 1f, 6f), new Vector3(4f, 2f, 0.2f));
        AddBox("West", new Vector3(3f, 1f, 4f), new Vector3(0.2f, 2f, 4f));
        AddBox("East", new Vector3(7f, 1f, 4f), new Vector3(0.2f, 2f, 4f));
        var agent = AddAgent(new Vector3(-6f, 0f, 4f));
        agent.Destination = new Vector3(4f, 0f, 4f);

        test.Run(10.0);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.InRange(agent.Transform.Position.X, 2.3f, 2.7f);
        Assert.Equal(4f, agent.Transform.Position.Z, 1);
    }

    [Fact]
    public void DestinationSetEveryFrameInTheSameCellKeepsThePathAndANewCellPlansFromHere()
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Destination = new Vector3(6f, 0f, 0f);
        test.Frames(1);
        // The path exists only after a frame has run. Its first corner is where planning began, so
        // it serves as a mark: a new plan would move it to the agent's current position.
        var start = agent.Corners[0];

        for (var frame = 0; frame < 30; frame++)
        {
            agent.Destination = new Vector3(6.05f, 0f, 0.05f);
            test.Frames(1);
        }

        Assert.Equal(start, agent.Corners[0]);
        // The kept path still has its last corner moved to the exact new destination.
        Assert.Equal(new Vector3(6.05f, 0f, 0.05f), agent.Corners[^1]);

        test.Run(8.0);
        // A shift within the cell after arrival must still be walked, again without a new plan.
        agent.Destination = new Vector3(6.1f, 0f, 0.1f);
        test.Run(1.0);
        Assert.Equal(start, agent.Corners[0]);
        Assert.Equal(new Vector3(6.1f, 0f, 0.1f), agent.Transform.Position);

        agent.Destination = new Vector3(6f, 0f, 3f);
        test.Frames(1);
        // The agent stood near x = 6 when the cell changed, so a plan from there starts far from
        // the old first corner at -6.
        Assert.True(agent.Corners[0].X > start.X + 0.5f);
    }

    [Fact]
    public void AgentStartingTooCloseToAWallStepsOutBeforeWalkingOn()
    {
        BuildFloor();
        AddBox("Wall", new Vector3(0f, 1f, 0f), new Vector3(0.3f, 2f, 19f));
        // Only 0.2 u from the wall's face at x = 0.15, with the destination just as close, so the
        // agent has to move out sideways first.
        var agent = AddAgent(new Vector3(0.35f, 0f, -6f));
        agent.Destination = new Vector3(0.35f, 0f, 6f);

        test.Run(0.5);

        Assert.InRange(agent.Transform.Position.X, 0.5f, 0.6f);
        Assert.True(agent.Transform.Position.Z > -6f);
    }

    [Fact]
    public void StopHoldsTheAgentOnItsPathAndResumeWalksOn()
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Destination = new Vector3(6f, 0f, 0f);
        test.Run(0.5);

        agent.Stop();
        // Read straight after Stop with no frame between, so the exact comparison below also rules
        // out any gliding to a halt.
        var held = agent.Transform.Position;
        test.Run(1.0);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath && agent.IsStopped);

        // No destination is set again; the agent goes on with the path it kept.
        agent.Resume();
        test.Run(6.0);
        Assert.Equal(6f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void AgentCarriesADynamicBodyWithOnlyATriggerOverTheFloor()
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        // A trigger holds nothing up, so a body left to gravity would sink through the floor. The
        // exact final position and zero velocity show that the agent moves the object instead.
        agent.SceneObject.AddComponent<SphereCollider>().IsTrigger = true;
        var body = agent.SceneObject.AddComponent<RigidBody>();
        agent.Destination = new Vector3(-2f, 0f, 0f);

        test.Run(5.0);

        Assert.Equal(new Vector3(-2f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void AgentsWithBodiesMetHeadOnPassEachOtherWithoutOverlappingAndBothArrive(float sideways)
    {
        BuildFloor();
        var east = AddAgent(new Vector3(-6f, 0f, 0f));
        var west = AddAgent(new Vector3(6f, 0f, sideways));
        east.Radius = west.Radius = 0.35f;
        east.Destination = new Vector3(6f, 0f, 0f);
        west.Destination = new Vector3(-6f, 0f, sideways);

        var closest = ClosestOverTenSeconds(() => Vector3.Distance(east.Transform.Position, west.Transform.Position));

        // Two radii of 0.35 make 0.7, less a small allowance for rounding. The sideways offset of
        // 0.2 is smaller than that, so both cases would collide if neither agent turned aside.
        Assert.True(closest >= 0.7f - 1e-3f, $"their middles came {closest:F3} apart");
        Assert.True(Vector3.Distance(east.Transform.Position, new Vector3(6f, 0f, 0f)) < 0.05f);
        Assert.True(Vector3.Distance(west.Transform.Position, new Vector3(-6f, 0f, sideways)) < 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(-0.2f)]
    public void AnAgentWithABodyWalksRoundAnObstacleInItsWayAndArrives(float sideways)
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Radius = 0.35f;
        agent.GivesWay = true;
        agent.Destination = new Vector3(6f, 0f, 0f);
        var obstacle = test.World.CreateObject("Standing").AddComponent<NavObstacle>();
        // Offsets to both sides, and none, cover passing on either hand and the exactly central
        // meeting.
        obstacle.Transform.Position = new Vector3(0f, 0f, sideways);
        obstacle.Radius = 0.5f;

        var closest = ClosestOverTenSeconds(() => Vector3.Distance(agent.Transform.Position, obstacle.Transform.Position));

        // The agent's 0.35 plus the obstacle's 0.5.
        Assert.True(closest >= 0.85f - 1e-3f, $"its middle came {closest:F3} from the obstacle's");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(6f, 0f, 0f)) < 0.05f);
    }

    /// <summary>
    /// Each row takes away one condition for walking round: the agent's radius, its giving way, or
    /// the obstacle's radius. The obstacle stays at the origin, on the straight line, so passing
    /// within 0.1 means going through it.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0.35f, false, 0.5f)]
    [InlineData(0.35f, true, 0f)]
    public void AnAgentWithoutABodyOrNotGivingWayOrAnObstacleWithoutRoomWalksThrough(float agentRadius, bool givesWay, float obstacleRadius)
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Radius = agentRadius;
        agent.GivesWay = givesWay;
        agent.Destination = new Vector3(6f, 0f, 0f);
        var obstacle = test.World.CreateObject("Standing").AddComponent<NavObstacle>();
        obstacle.Radius = obstacleRadius;

        var closest = ClosestOverTenSeconds(() => Vector3.Distance(agent.Transform.Position, obstacle.Transform.Position));

        Assert.True(closest < 0.1f);
    }

    /// <summary>
    /// The counterpart of the head-on test: the same line, but with the radius left at its default.
    /// </summary>
    [Fact]
    public void AgentsWithoutBodiesWalkThroughEachOther()
    {
        BuildFloor();
        var east = AddAgent(new Vector3(-6f, 0f, 0f));
        var west = AddAgent(new Vector3(6f, 0f, 0f));
        east.Destination = new Vector3(6f, 0f, 0f);
        west.Destination = new Vector3(-6f, 0f, 0f);

        var closest = ClosestOverTenSeconds(() => Vector3.Distance(east.Transform.Position, west.Transform.Position));

        Assert.True(closest < 0.1f);
    }

    [Fact]
    public void StandsStillWhileTheTimeScaleIsZero()
    {
        BuildFloor();
        var agent = AddAgent(new Vector3(-6f, 0f, 0f));
        agent.Destination = new Vector3(6f, 0f, 0f);
        test.Run(0.5);
        var before = agent.Transform.Position;

        // Half a second has already set the agent walking, so this checks that a moving agent
        // freezes, not merely that one fails to start.
        test.World.Time.TimeScale = 0f;
        test.Run(1.0);

        Assert.Equal(before, agent.Transform.Position);
    }

    [Fact]
    public void TheMeshLeavesWithItsSurface()
    {
        BuildFloor();
        test.Frames(1);
        var navigation = NavWorld.Of(test.World);
        Assert.NotNull(navigation.Mesh);

        // No frame runs after this, so the mesh has to go at once, and from the same NavWorld
        // fetched earlier.
        test.World.DestroyImmediate(test.World.Find("NavMesh")!);

        Assert.Null(navigation.Mesh);
    }

    /// <summary>
    /// Samples after each frame and runs all 600 without stopping early, so callers can check
    /// arrival afterwards.
    /// </summary>
    private float ClosestOverTenSeconds(Func<float> distance)
    {
        var closest = float.MaxValue;
        for (var frame = 0; frame < 600; frame++)
        {
            test.Frames(1);
            closest = MathF.Min(closest, distance());
        }

        return closest;
    }

    private static Vector3 BoxMathClosest(BoxCollider box, Vector3 point) => BoxMath.ClosestPoint(box.Shape, point);

    private void BuildFloor()
    {
        // The top face lies at y = 0 and the floor reaches 10 u from the origin each way, which
        // the tests' coordinates rely on.
        var floor = AddBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        floor.SceneObject.Tag = "ground";
        test.World.CreateObject("NavMesh").AddComponent<NavMeshSurface>();
    }

    /// <summary>
    /// Takes full edge lengths, not half extents: a wall 0.3 thick has its faces 0.15 from its
    /// middle.
    /// </summary>
    private BoxCollider AddBox(string name, Vector3 position, Vector3 size)
    {
        var box = test.World.CreateObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Placed before the agent component is added, so the agent never exists at the origin. Speed,
    /// radius and the rest keep their defaults unless a test sets them.
    /// </summary>
    private NavAgent AddAgent(Vector3 position)
    {
        var walker = test.World.CreateObject("Walker");
        walker.Transform.Position = position;
        return walker.AddComponent<NavAgent>();
    }
}
