// Two worlds in one process keep their own change counts, so an edit in one cannot cancel the
// other's "nothing moved" skip.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Edits an object or a collider in one world and checks that a second world's change counters stay
/// put. A counter shared through static state would fail both tests.
/// </summary>
public class WorldIsolationTests
{
    [Fact]
    public void MovingAnObjectInOneWorldLeavesTheOtherWorldsTransformCountAlone()
    {
        var moved = TestWorld.Empty().World;
        var still = TestWorld.Empty().World;
        var box = moved.CreateObject("Box");
        // Taken after both worlds are set up, so only the move below could change the count.
        var before = still.TransformChanges;

        box.Transform.Position = new Vector3(1f, 2f, 3f);

        Assert.Equal(before, still.TransformChanges);
        Assert.True(moved.TransformChanges > 0);
    }

    [Fact]
    public void ResizingAColliderInOneWorldLeavesTheOtherWorldsShapeEditsAlone()
    {
        var edited = TestWorld.Empty().World;
        var still = TestWorld.Empty().World;
        var box = edited.CreateObject("Box").AddComponent<BoxCollider>();
        still.CreateObject("Other").AddComponent<BoxCollider>();
        var before = PhysicsWorld.Of(still).Colliders.ShapeEdits;

        box.Size = new Vector3(2f, 2f, 2f);

        Assert.Equal(before, PhysicsWorld.Of(still).Colliders.ShapeEdits);
        // Exactly 1 means the new size was counted once and adding the collider was not counted as
        // a shape edit.
        Assert.Equal(1, PhysicsWorld.Of(edited).Colliders.ShapeEdits);
    }
}
