// Steady play allocates nothing: physics steps with contacts and trigger stays, and path queries.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void PhysicsStepsAndPathQueriesAllocateNothingOnceWarm()
    {
        var test = TestWorld.Empty();
        var world = test.World;
        AddBox(world, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f), trigger: false).SceneObject.Tag = "ground";
        AddBox(world, "Wall", new Vector3(0f, 1f, 3f), new Vector3(10f, 2f, 0.3f), trigger: false);
        AddBox(world, "Zone", Vector3.Zero, new Vector3(8f, 2f, 8f), trigger: true);
        for (var i = 0; i < 20; i++)
        {
            var ball = world.CreateObject($"Ball{i}");
            ball.Transform.Position = new Vector3(-4f + (i * 0.45f), 0.5f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.2f;
            ball.AddComponent<RigidBody>().Velocity = new Vector3(0f, 0f, 1.5f);
        }

        world.CreateObject("NavMesh").AddComponent<NavMeshSurface>();
        // By now the balls rest against the wall inside the zone: the pair set no longer grows.
        test.Frames(150);
        var physics = PhysicsWorld.Of(world);
        var mesh = NavWorld.Of(world).Mesh!;
        var path = new List<Vector3>();
        mesh.FindPath(new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, -10f), path);

        var stepping = Allocations.SteadyBytes(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                physics.Step(0.02f);
            }
        });
        var querying = Allocations.SteadyBytes(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                mesh.FindPath(new Vector3(-10f, 0f, 10f), new Vector3(10f + (i % 3), 0f, -10f), path);
            }
        });

        Assert.Equal((0L, 0L), (stepping, querying));
        Assert.True(physics.PairCount >= 40);
    }

    // Headless runs draw rays that no renderer ever reads; expired ones must still go.
    [Fact]
    public void DebugRaysThatNobodyReadsStopGrowingOnceTheyExpire()
    {
        var test = TestWorld.Empty();
        var physics = PhysicsWorld.Of(test.World);
        void DrawFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                physics.DrawRay(Vector3.Zero, Vector3.UnitZ, 10f, Color.White, 0.5f);
                test.Frames(1, 1f / 60f);
            }
        }

        DrawFrames(120);

        // Each window is long enough that a list growing without end would double inside it.
        Assert.Equal(0L, Allocations.SteadyBytes(() => DrawFrames(3000)));
        Assert.InRange(physics.DebugRays.Count, 29, 32);
    }

    private static BoxCollider AddBox(World world, string name, Vector3 position, Vector3 size, bool trigger)
    {
        var box = world.CreateObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
