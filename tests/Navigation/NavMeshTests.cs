// Path queries on baked meshes: straight across open floor, round obstacles, unreachable goals;
// and where a floor is walkable, the same whichever way the bake tests its cells.
using System.Numerics;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Navigation;

public class NavMeshTests
{
    private static readonly WorldShape Floor = WorldShape.Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(10f, 0.5f, 10f));

    [Fact]
    public void OpenFloorGivesAStraightLine()
    {
        var mesh = NavMesh.Bake([Floor], []);
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(-8f, 0f, -8f), new Vector3(7f, 0f, 6f), path));

        Assert.Equal(2, path.Count);
        Assert.Equal(new Vector3(7f, 0f, 6f), path[^1]);
    }

    [Fact]
    public void PathGoesRoundAWallWithClearanceAndNoDetour()
    {
        // A wall across x = 0 from z = -10 to z = 4 leaves a gap at the far end.
        var wall = WorldShape.Box(new Vector3(0f, 1f, -3f), Quaternion.Identity, new Vector3(0.15f, 1f, 7f));
        var mesh = NavMesh.Bake([Floor], [wall], new NavBakeSettings { AgentRadius = 0.3f });
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), path));

        // The clearance round the wall's end is square: radius plus half a cell (0.425) beyond
        // its faces (x = ±0.15) and its end (z = 4), so the shortest way passes two corners.
        var corner = new Vector2(-0.575f, 4.425f);
        var shortest = (2f * Vector2.Distance(new Vector2(-5f, -5f), corner)) + 1.15f;
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
            AssertClearOfWall(path[i - 1], path[i], wall, 0.3f);
        }

        Assert.InRange(length, shortest * 0.99f, shortest * 1.02f);
        Assert.All(path.Skip(1).SkipLast(1), corner => Assert.InRange(corner.Z, 4.1f, 4.9f));
    }

    [Fact]
    public void PathKeepsClearOfATurnedWall()
    {
        var wall = WorldShape.Box(new Vector3(0f, 1f, 0f), Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f), new Vector3(0.15f, 1f, 5f));
        var mesh = NavMesh.Bake([Floor], [wall]);
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(new Vector3(-4f, 0f, 4f), new Vector3(4f, 0f, -4f), path));

        Assert.True(path.Count >= 3);
        for (var i = 1; i < path.Count; i++)
        {
            AssertClearOfWall(path[i - 1], path[i], wall, 0.3f);
        }
    }

    [Fact]
    public void UnreachableGoalEndsAtTheNearestReachablePoint()
    {
        // A closed box room: the goal inside it, nearest its west wall, cannot be reached from outside.
        var walls = new[]
        {
            WorldShape.Box(new Vector3(5f, 1f, 2f), Quaternion.Identity, new Vector3(2f, 1f, 0.1f)),
            WorldShape.Box(new Vector3(5f, 1f, 6f), Quaternion.Identity, new Vector3(2f, 1f, 0.1f)),
            WorldShape.Box(new Vector3(3f, 1f, 4f), Quaternion.Identity, new Vector3(0.1f, 1f, 2f)),
            WorldShape.Box(new Vector3(7f, 1f, 4f), Quaternion.Identity, new Vector3(0.1f, 1f, 2f)),
        };
        var mesh = NavMesh.Bake([Floor], walls);
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Partial, mesh.FindPath(new Vector3(-6f, 0f, 4f), new Vector3(4f, 0f, 4f), path));

        var end = path[^1];
        Assert.InRange(end.X, 2.3f, 2.8f);
        Assert.InRange(end.Z, 3.5f, 4.5f);
    }

    [Fact]
    public void GoalOffTheFloorEndsAtTheFloorsEdge()
    {
        var mesh = NavMesh.Bake([Floor], []);
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Partial, mesh.FindPath(Vector3.Zero, new Vector3(20f, 0f, 0f), path));

        Assert.InRange(path[^1].X, 9.5f, 10f);
        Assert.Equal(0f, path[^1].Z, 3);
    }

    private static void AssertClearOfWall(Vector3 from, Vector3 to, WorldShape wall, float clearance)
    {
        var segment = WorldShape.Capsule(from + Vector3.UnitY, to + Vector3.UnitY, clearance - 0.05f);
        Assert.False(Narrowphase.TryPenetrate(segment, wall, 0f, out _, out var depth) && depth > 0f, $"segment {from} -> {to} cuts the wall");
    }

    [Fact]
    public void AnUnturnedFloorIsWalkableExactlyWhereTheSameFloorTurnedHalfRoundIs()
    {
        // Turned half round, the box has the same footprint but goes through the general cell test.
        var centre = new Vector3(3.1f, 0.2f, -1.7f);
        var halfExtents = new Vector3(4.37f, 0.2f, 2.61f);
        var unturned = NavMesh.Bake([Floor, WorldShape.Box(centre, Quaternion.Identity, halfExtents)], []);
        var turned = NavMesh.Bake([Floor, WorldShape.Box(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), halfExtents)], []);

        for (var x = -9.95f; x < 10f; x += 0.05f)
        {
            for (var z = -9.95f; z < 10f; z += 0.05f)
            {
                var point = new Vector3(x, 1f, z);
                Assert.Equal(turned.HeightAt(point), unturned.HeightAt(point));
            }
        }

        Assert.Equal(0.4f, unturned.HeightAt(centre)!.Value, 4);
        Assert.Equal(0f, unturned.HeightAt(new Vector3(-8f, 0f, 8f))!.Value, 4);
    }
}
