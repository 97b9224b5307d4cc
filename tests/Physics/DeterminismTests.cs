// The same scene run twice raises the same messages in the same order.
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Drops twelve seeded balls with random sideways speeds onto a floor inside and around a trigger
/// pen, twice in fresh scenes, and compares the journals line by line.
/// </summary>
public class DeterminismTests
{
    [Fact]
    public void TwoRunsOfACrowdGiveTheSameJournal()
    {
        var first = RunCrowd();
        var second = RunCrowd();

        Assert.True(first.Count > 100);
        // The journals are left unsorted, so a change in message order fails as well.
        Assert.Equal(first, second);
    }

    private static List<string> RunCrowd()
    {
        var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        scene.Box("Pen", Vector3.Zero, new Vector3(6f, 2f, 6f), trigger: true);
        // The fixed seed makes both scenes identical, so any difference comes from the simulation.
        var random = new Random(8);
        for (var i = 0; i < 12; i++)
        {
            var position = new Vector3((random.NextSingle() * 8f) - 4f, 0.5f + random.NextSingle(), (random.NextSingle() * 8f) - 4f);
            var velocity = new Vector3((random.NextSingle() * 4f) - 2f, 0f, (random.NextSingle() * 4f) - 2f);
            PhysicsScene.Body(scene.Ball($"Ball{i}", position, 0.4f), velocity, gravity: true);
        }

        scene.Test.Run(2.0);
        return scene.Journal;
    }
}
