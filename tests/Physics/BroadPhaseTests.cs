// The grid broad phase must find exactly the pairs the loop over all colliders finds.
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Runs one seeded crowd of trigger boxes and moving balls twice, once with the grid and once with
/// UseAllPairs, and compares the journals of messages. The all-pairs run is the reference.
/// </summary>
public class BroadPhaseTests
{
    [Fact]
    public void GridAndAllPairsRaiseTheSameMessages()
    {
        var grid = RunCrowd(allPairs: false);
        var naive = RunCrowd(allPairs: true);

        // Guards against two empty or nearly empty journals passing as equal.
        Assert.True(grid.Count > 500);
        Assert.Equal(naive, grid);
    }

    private static List<string> RunCrowd(bool allPairs)
    {
        var scene = new PhysicsScene();
        scene.Physics.Colliders.UseAllPairs = allPairs;
        // The fixed seed gives both runs the same scene, provided the draws stay in the same
        // order.
        var random = new Random(3);
        for (var i = 0; i < 300; i++)
        {
            var size = new Vector3(0.2f + random.NextSingle(), 1f, 0.2f + (random.NextSingle() * 6f));
            scene.Box($"Volume{i}", new Vector3((random.NextSingle() * 60f) - 30f, 0f, (random.NextSingle() * 60f) - 30f), size, trigger: true);
        }

        for (var i = 0; i < 30; i++)
        {
            var heading = random.NextSingle() * MathF.Tau;
            var walker = scene.Ball($"Walker{i}", new Vector3((random.NextSingle() * 50f) - 25f, 0f, (random.NextSingle() * 50f) - 25f), 0.3f);
            PhysicsScene.Body(walker, velocity: new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading)) * 3f);
        }

        scene.Test.Run(3.0);
        // Sorting drops the message order, so only the messages and how often each occurs are
        // compared.
        scene.Journal.Sort(StringComparer.Ordinal);
        return scene.Journal;
    }
}
