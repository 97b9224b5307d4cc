// A wall the camera hides still shows where it runs: its skirting stays drawn under the real sight
// volume, covers the wall's footprint, and a doorway keeps its threshold across the gap.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Neighbourhood;

/// <summary>
/// One test builds a single wall into a world, moves a sight volume onto it and compares what is
/// still drawn with what is hidden. The other needs no world: it lays a wall with doors into a plan
/// and measures the threshold blocks the plan then holds.
/// </summary>
public sealed class WallFootprintTests
{
    [Fact]
    public void AHiddenWallKeepsItsSkirtingDrawnOverItsWholeFootprint()
    {
        var plan = new WorldPlan();
        plan.Add(new Block("Ground", new Vector3(0f, -0.25f, 0f), new Vector3(12f, 0.5f, 12f), WorldColors.Grass, BlockKind.Ground));
        plan.WallAlongX("Wall", 0f, -5f, 5f, WorldColors.WallInside);
        var test = new TestWorld(("Room", scene => WorldBuilder.Build(scene, plan)));
        test.World.Start();
        var volume = test.World.CreateObject("SightVolume");
        // Ten units off, the volume starts well clear of the wall at z = 0, so the wall is entered
        // only by the later move.
        volume.Transform.Position = new Vector3(0f, 0f, -10f);
        TriggerVisits.Volume(volume);
        var body = volume.AddComponent<RigidBody>();
        // Kinematic and without gravity, the volume stays exactly where the test puts it.
        body.IsKinematic = true;
        body.UseGravity = false;
        volume.AddComponent<collision>();
        // Waits out the component's start delay before the volume reaches the wall.
        test.Run(collision.StartDelaySeconds + 0.1);

        volume.Transform.Position = new Vector3(0f, 0.6f, 0f);
        test.Frames(2);

        var wall = test.World.Find("Wall1")!;
        var skirting = wall.FindChild(ObjectNames.Skirting)!;
        // Only the wall's own renderer is switched off; the skirting is a child object, so
        // deactivating the whole wall would take it out of sight too.
        Assert.False(wall.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(skirting.GetComponent<MeshRenderer>()!.IsVisible);
        var wallBounds = wall.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var skirtingBounds = skirting.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Assert.True(skirtingBounds.Size.X > wallBounds.Size.X && skirtingBounds.Size.Z > wallBounds.Size.Z);
        // A centre at half its height means the skirting stands on the ground at y = 0.
        Assert.Equal(WorldBuilder.SkirtingHeight / 2f, skirting.Transform.Position.Y, 3);
    }

    /// <summary>
    /// A door is 1.6 wide, so one at 3 opens 2.2 to 3.8. Doors at 7.6, 9 and 10.4 are only 1.4
    /// apart: their openings overlap by 0.2 and form one gap from 6.8 to 11.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f }, 2.2f, 3.8f)]
    [InlineData(new[] { 7.6f, 9f, 10.4f }, 6.8f, 11.2f)]
    public void EveryDoorwayHasAThresholdAcrossItsWholeGapWithoutOverlaps(float[] doors, float gapFrom, float gapTo)
    {
        var plan = new WorldPlan();
        plan.WallAlongX("Wall", 0f, 0f, 14f, WorldColors.WallInside, WorldPlan.WallHeight, doors);

        var thresholds = plan.Blocks.Where(block => block.Name.StartsWith("WallDoor", StringComparison.Ordinal))
            .Select(block => (From: block.Center.X - (block.Size.X / 2f), To: block.Center.X + (block.Size.X / 2f), Block: block))
            .OrderBy(span => span.From)
            .ToList();

        Assert.Equal(gapFrom, thresholds[0].From, 3);
        Assert.Equal(gapTo, thresholds[^1].To, 3);
        for (var i = 1; i < thresholds.Count; i++)
        {
            // With the spans sorted by start, equal ends rule out both a hole and an overlap
            // between neighbours.
            Assert.Equal(thresholds[i - 1].To, thresholds[i].From, 3);
        }

        Assert.All(thresholds, span => Assert.Equal(BlockKind.Decor, span.Block.Kind));
        Assert.All(thresholds, span => Assert.True(span.Block.Size.Z > WorldPlan.WallThickness));
    }
}
