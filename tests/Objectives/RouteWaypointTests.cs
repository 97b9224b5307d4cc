// The goal arrow in the real level 1 aims along the walkable route: its target is a corner of the
// navigation path from Mom to the current goal, in a straight walkable line from her, level with
// the arrow, and it moves on as she walks; right by the goal the arrow hides.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

/// <summary>
/// Places Mom in the real level 1 and checks where the route waypoint, which is the arrow's target,
/// has gone. The waypoint is planned again only at intervals, so tests that move her run slightly
/// longer than one interval before they read it. The expected corner comes from a separate path
/// query on the same mesh to the same goal. The allocation test instead drives a lone waypoint in a
/// bare neighbourhood, where it sets the traveller and the goal itself.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class RouteWaypointTests
{
    [Theory]
    [InlineData(-9f, 11.2f)]
    [InlineData(-9f, 8f)]
    [InlineData(-2f, 8f)]
    [InlineData(-6f, 3f)]
    public void TheArrowsTargetIsTheNextCornerOfTheNavigationPathToTheGoal(float x, float z)
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        var player = run.Manager.Player;
        player.Position = new Vector3(x, 0f, z);
        // The extra tenth of a second makes sure that a new plan falls after the move, wherever in
        // its interval the waypoint was.
        run.Test.Run(RouteWaypoint.RefreshSeconds + 0.1);

        var arrow = run.Test.World.Find(GoalArrow.ObjectName)!;
        var waypoint = run.Test.World.Find(MainGameWorld.RouteWaypointName)!.Transform;
        Assert.Same(waypoint, arrow.GetComponent<ArrowScript>()!.Target);
        var mesh = NavWorld.Of(run.Test.World).Mesh!;
        var goal = CurrentGoal.Of(run.Manager)!.Transform.Position;
        var path = new List<Vector3>();
        mesh.FindPath(player.Position, goal, path);

        // The first point of the path is where Mom stands, so it is skipped. The corner nearest to
        // the waypoint is picked, and the next check asks that the two coincide on the floor to
        // two decimals; height is compared apart, with the arrow's.
        var corner = path.Skip(1).MinBy(point => Flat(point - waypoint.Position).Length());
        Assert.Equal(0f, Flat(corner - waypoint.Position).Length(), 2);
        Assert.Equal(arrow.Transform.Position.Y, waypoint.Position.Y, 3);
        // Samples the straight line about every twentieth of its length, so a corner hidden behind
        // a wall or furniture fails here.
        for (var step = 0f; step <= 1f; step += 0.05f)
        {
            Assert.True(mesh.IsWalkable(Vector3.Lerp(player.Position, corner, step)), $"the line to the corner leaves the walkable floor at {step:0.00}");
        }
    }

    [Fact]
    public void TheTargetMovesOnToTheNextCornerAsMomWalks()
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        var player = run.Manager.Player;
        var waypoint = run.Test.World.Find(MainGameWorld.RouteWaypointName)!.Transform;
        player.Position = new Vector3(-9f, 0f, 11.2f);
        run.Test.Run(RouteWaypoint.RefreshSeconds + 0.1);
        var first = waypoint.Position;

        // Mom is put right on the first corner, at floor height because the waypoint hangs at the
        // arrow's. A target that stayed there would be within the reached distance, so only a move
        // to a further corner passes.
        player.Position = new Vector3(first.X, 0f, first.Z);
        run.Test.Run(RouteWaypoint.RefreshSeconds + 0.1);

        Assert.True(Flat(waypoint.Position - first).Length() > RouteWaypoint.ReachedDistance);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.2f, false)]
    [InlineData(2.5f, true)]
    public void TheArrowHidesOnlyWhenTheGoalIsCloseBy(float distance, bool shown)
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        var goal = CurrentGoal.Of(run.Manager)!.Transform.Position;
        // She is moved along z only, so the row's number is her exact distance on the floor: at
        // 1.2 the arrow is hidden and at 2.5 it shows, so the limit lies between them.
        run.Manager.Player.Position = new Vector3(goal.X, 0f, goal.Z - distance);
        run.Test.Frames(2);

        var arrow = run.Test.World.Find(GoalArrow.ObjectName)!;
        // Hiding switches off the renderers of both parts, so those are checked and not whether
        // the arrow object is active.
        Assert.All(["Shaft", "Tip"], part => Assert.Equal(shown, arrow.FindChild(part)!.GetComponent<MeshRenderer>()!.Enabled));
    }

    [Fact]
    public void PlanningTheRouteAgainAsMomWalksAllocatesNothing()
    {
        var test = new TestWorld(("Neighbourhood", scene => WorldBuilder.Build(scene, WorldPlan.Neighbourhood())));
        test.World.Start();
        var traveller = test.World.CreateObject("Mom").Transform;
        var goal = test.World.CreateObject("Goal").Transform;
        goal.Position = Places.ChildrensRoom;
        var waypoint = test.World.CreateObject(MainGameWorld.RouteWaypointName).AddComponent<RouteWaypoint>();
        waypoint.Traveller = traveller;
        waypoint.Goal = goal;
        var step = 0;
        // The step count lives outside the function, so a second call walks on from where the
        // first stopped: the first covers 0 to 1.18 m, the second starts at 1.2 m. After step 99,
        // at 1.98 m, she jumps back to the start, which keeps her near the bedroom.
        void Walk()
        {
            for (var frame = 0; frame < 60; frame++, step++)
            {
                traveller.Position = Places.ParentsBedroom + new Vector3(0.02f * (step % 100), 0f, 0f);
                test.Frames(1);
            }
        }

        // A first walk lets buffers grow and code compile, so that the measured walk counts only
        // what each further plan costs.
        Walk();

        Assert.Equal(0, Allocations.SteadyBytes(Walk));
        // Guards against an empty result: a waypoint resting on the goal itself would mean that no
        // corner on the way had been chosen.
        Assert.NotEqual(goal.Position, waypoint.Transform.Position);
    }

    /// <summary>
    /// Drops the height, since the waypoint hangs level with the arrow while the path lies on the
    /// floor.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
