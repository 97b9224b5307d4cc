// Finding objects, transforms, parents and copies.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Exercises the object tree of an empty world: name searches, transforms passed from parent to
/// child, copying a subtree, and survival across a scene load. Each test builds its own world and
/// objects, so nothing is shared between them. Angles are in degrees, forward is +Z at zero
/// rotation, and positions are compared through AssertNear where a rotation is involved.
/// </summary>
public sealed class SceneObjectTests
{
    [Fact]
    public void FindSeesOnlyActiveObjectsAndFindChildSeesDirectChildrenOnly()
    {
        var test = TestWorld.Empty();
        var root = test.World.CreateObject("root");
        var child = test.World.CreateObject("child", root);
        test.World.CreateObject("grandchild", child);

        Assert.Same(child, test.World.Find("child"));
        Assert.Null(root.FindChild("grandchild"));
        // Switching off the child also hides the grandchild from Find, although only the child's
        // own flag was changed. FindChild ignores the active state, so it still returns the child.
        child.SetActive(false);
        Assert.Null(test.World.Find("child"));
        Assert.Null(test.World.Find("grandchild"));
        Assert.Same(child, root.FindChild("child"));
    }

    [Fact]
    public void FindActiveInTreeSearchesOnlyTheActiveLiveObjectsBelowIt()
    {
        var test = TestWorld.Empty();
        var levelOne = test.World.CreateObject("LevelOne");
        var levelTwo = test.World.CreateObject("LevelTwo");
        var shelf = test.World.CreateObject("Shelf", levelOne);
        var first = test.World.CreateObject("Goal", shelf);
        var second = test.World.CreateObject("Goal", levelOne);
        test.World.CreateObject("Goal", levelTwo);

        // Shelf was added to levelOne before the second Goal, and the search goes depth first in
        // child order, so the deeper Goal wins. A breadth-first search would return second.
        Assert.Same(first, levelOne.FindActiveInTree("Goal"));
        // The search includes the object it starts from.
        Assert.Same(shelf, shelf.FindActiveInTree("Shelf"));
        shelf.SetActive(false);
        Assert.Same(second, levelOne.FindActiveInTree("Goal"));
        test.World.DestroyImmediate(second);
        Assert.Null(levelOne.FindActiveInTree("Goal"));
        // An inactive start gives null even for its own name.
        Assert.Null(shelf.FindActiveInTree("Shelf"));
    }

    [Fact]
    public void ChildrenFollowTheirParentsPositionAndRotation()
    {
        var test = TestWorld.Empty();
        var parent = test.World.CreateObject("parent");
        var child = test.World.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // A 90 degree yaw turns +Z into +X, so the local offset (0, 0, 2) becomes (2, 0, 0).
        // Adding the parent's (1, 0, 0) gives (3, 0, 0).
        AssertNear(new Vector3(3f, 0f, 0f), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        AssertNear(-Vector3.UnitZ, child.Transform.Right);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 250f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 180f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        var back = MathUtil.ToEuler(MathUtil.FromEuler(angles));
        var again = MathUtil.FromEuler(back);
        // Different angle triples can describe one rotation, so the rotations are compared instead
        // of the numbers. A quaternion and its negative are the same rotation too, hence the
        // absolute value of the dot product, which is 1 for a match.
        Assert.True(MathF.Abs(Quaternion.Dot(again, MathUtil.FromEuler(angles))) > 0.9999f, $"{angles} came back as {back}");
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var test = TestWorld.Empty();
        var obj = test.World.CreateObject("obj");
        obj.Transform.LookAt(new Vector3(-5f, 0f, 0f));
        AssertNear(-Vector3.UnitX, obj.Transform.Forward);
        // +X is a yaw of 90, so -X is 270; the angle is reported as a positive value, not as -90.
        Assert.Equal(270f, obj.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTemplateAndKeepsOutsideOnes()
    {
        var test = TestWorld.Empty();
        var outside = test.World.CreateObject("outside");
        var template = test.World.CreateObject("template");
        var hand = test.World.CreateObject("hand", template);
        var linker = template.AddComponent<Linker>();
        linker.Hand = hand;
        linker.Outside = outside;
        linker.Parts = [hand, outside];
        linker.Chain = new List<SceneObject> { hand, outside };

        var copy = test.World.Copy(template, new Vector3(4f, 0f, 0f), Quaternion.Identity);
        var copied = copy.GetComponent<Linker>()!;

        Assert.NotSame(linker, copied);
        Assert.Same(copy.FindChild("hand"), copied.Hand);
        Assert.Same(outside, copied.Outside);
        // The copy must own its array. If both linkers shared one, remapping this element would
        // also change the template, which the next check rules out.
        Assert.Same(copy.FindChild("hand"), copied.Parts![0]);
        Assert.Same(hand, linker.Parts[0]);
        // Chain is declared as a read-only list but holds a List, so remapping has to work on the
        // collection behind the interface and still leave the template's list as it was.
        Assert.Equal([copy.FindChild("hand")!, outside], copied.Chain);
        Assert.Equal([hand, outside], linker.Chain);
        Assert.Equal(new Vector3(4f, 0f, 0f), copy.Transform.Position);
        Assert.True(copied.IsCreated);
    }

    [Fact]
    public void PersistentObjectsSurviveASceneLoad()
    {
        var test = TestWorld.Empty();
        var kept = test.World.CreateObject("kept");
        test.World.KeepAcrossLoads(kept);
        var dropped = test.World.CreateObject("dropped");
        test.World.Scenes.Load("Other");
        // One frame is enough for the requested load to finish and for the objects of the old
        // scene to be destroyed.
        test.Frames(1);

        Assert.Equal("Other", test.World.Scenes.ActiveScene.Name);
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Contains("scene loaded: Other (1)", test.Trace.Lines);
    }

    /// <summary>
    /// Rotations leave small rounding errors, so a distance below 0.0001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Holds a reference in each form the copy has to follow: a plain field, an array and a list
    /// behind an interface.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public SceneObject? Hand;
        public SceneObject? Outside;
        public SceneObject[]? Parts;
        public IReadOnlyList<SceneObject> Chain = [];
    }
}
