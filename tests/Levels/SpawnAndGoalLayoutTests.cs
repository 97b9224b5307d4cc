// Every level starts Mom somewhere a first-time player can simply walk off: on clear floor, not on
// furniture, facing the way out of the room with open floor ahead; and every goal stands on floor
// she can reach, met by a straight last stretch of the route rather than from behind furniture.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Game;
using FamilyErrands.Tests.Support;
using Xunit.Abstractions;

namespace FamilyErrands.Tests.Levels;

/// <summary>
/// Checks each level's layout on its navigation mesh, without walking the player. Both theories
/// take the mesh, the spawn and the ordered goals from Layout, which starts the real scene and
/// finishes its story, then plan with Route. One judges how the first route begins, the other how
/// each route ends.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class SpawnAndGoalLayoutTests(ITestOutputHelper output)
{
    private const float ClearFloorAhead = 1.5f;
    private const float FacingTolerance = 20f;
    private const float StraightLastStretch = 2f;

    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void TheSpawnStandsOnClearFloorFacingTheWayOut(int level)
    {
        var (mesh, spawn, goals) = Layout(level);
        var forward = Flat(spawn.Forward);

        Assert.True(mesh.IsWalkable(spawn.Position), $"the spawn {spawn.Position} is not on open floor");
        // A quarter is exact in binary, so the sums do not drift and the sixth and last sample
        // lands on 1.5 itself.
        for (var ahead = 0.25f; ahead <= ClearFloorAhead; ahead += 0.25f)
        {
            var spot = spawn.Position + (forward * ahead);
            Assert.True(mesh.IsWalkable(spot), $"{ahead} u ahead of the spawn ({spot}) is not open floor");
        }

        // The first goal is the pick-up if one is active, otherwise the end point.
        var path = Route(mesh, spawn.Position, goals[0]);
        var firstLeg = Flat(path[1] - path[0]);
        var off = Degrees(forward, firstLeg);
        output.WriteLine($"level {level}: the route's first leg is {off:0} degrees off the spawn's facing");
        Assert.True(off <= FacingTolerance, $"the spawn faces {off:0} degrees off the route's first leg toward {path[1]}");
    }

    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void EveryGoalIsMetByAStraightLastStretchOfOpenFloor(int level)
    {
        var (mesh, spawn, goals) = Layout(level);
        var from = spawn.Position;
        foreach (var goal in goals)
        {
            Assert.True(mesh.IsWalkable(goal), $"the goal {goal} is not on open floor");
            var path = Route(mesh, from, goal);
            // Two points make a straight route with no bend, so infinity passes. Otherwise the
            // second-last point is the last bend, and one 1.4 u from the goal fails against 2.
            var lastBend = path.Count > 2 ? Vector3.Distance(Flat(path[^2]), Flat(goal)) : float.PositiveInfinity;
            output.WriteLine($"level {level}: the route to {goal} bends last {lastBend:0.00} u before it");
            Assert.True(lastBend >= StraightLastStretch, $"the route to {goal} turns round something {lastBend:0.00} u before it, at {path[^2]}");
            from = goal;
        }
    }

    // The level as its countdown starts: the navigation mesh, the spawn, and its goals in order.
    private static (NavMesh Mesh, Transform Spawn, List<Vector3> Goals) Layout(int level)
    {
        var scene = RealLevelScene.Start(level);
        scene.FinishStory();
        var root = scene.Manager.CurrentLevelRoot!;
        var goals = new List<Vector3>();
        if (root.FindActiveInTree(ObjectNames.GlowPoint) is { } pickUp)
        {
            goals.Add(Flat(pickUp.Transform.Position));
        }

        // Added last and unconditionally, so the list is never empty and goals[0] is valid without
        // a pick-up.
        goals.Add(Flat(root.FindChild(ObjectNames.EndPoint)!.Transform.Position));
        return (NavWorld.Of(scene.Test.World).Mesh!, root.FindChild(ObjectNames.SpawnPoint)!.Transform, goals);
    }

    /// <summary>
    /// A partial path fails the calling test here, so callers can take the route as reaching its
    /// goal.
    /// </summary>
    private static List<Vector3> Route(NavMesh mesh, Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(from, to, path));
        return path;
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN; the
    /// clamp prevents that.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathUtil.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
