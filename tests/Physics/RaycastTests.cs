// Ray casts through the physics world: first hit, layer masks, the ignored layer, triggers, scale.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

/// <summary>
/// Places boxes in a PhysicsScene and casts along x through its physics world, checking which
/// collider is reported, at what distance and with which normal. The casts run without stepping the
/// world first, so colliders must be found where their transforms currently put them.
/// </summary>
public class RaycastTests
{
    /// <summary>
    /// Each row is mask, trigger rule and expected name. A mask of ~0 includes the ignored layer,
    /// so the nearest box wins. The last row takes out layer 5, and with it Solid. The trigger is
    /// skipped and Beyond lies out of range, so nothing is hit.
    /// </summary>
    public static TheoryData<int, bool, string?> Masks => new()
    {
        { PhysicsWorld.DefaultRaycastLayers, false, "Solid" },
        { PhysicsWorld.DefaultRaycastLayers, true, "Trigger" },
        { ~0, false, "Ignored" },
        { 1 << PhysicsWorld.IgnoreRaycastLayer, false, "Ignored" },
        { ~(1 << 5) & PhysicsWorld.DefaultRaycastLayers, false, null },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void HitsTheFirstColliderTheMaskAndTriggerRuleAllow(int mask, bool hitTriggers, string? expected)
    {
        var scene = new PhysicsScene();
        scene.Box("Ignored", new Vector3(2f, 0f, 0f), Vector3.One).SceneObject.Layer = PhysicsWorld.IgnoreRaycastLayer;
        scene.Box("Trigger", new Vector3(4f, 0f, 0f), Vector3.One, trigger: true);
        scene.Box("Solid", new Vector3(6f, 0f, 0f), Vector3.One).SceneObject.Layer = 5;
        // Its near face is at 49.5, past the ray's length of 40.
        scene.Box("Beyond", new Vector3(50f, 0f, 0f), Vector3.One);

        var hit = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var found, 40f, mask, hitTriggers);

        Assert.Equal(expected is not null, hit);
        Assert.Equal(expected, hit ? found.Collider.SceneObject.Name : null);
    }

    [Fact]
    public void RaySeesAColliderMovedAndScaledThroughItsParent()
    {
        var scene = new PhysicsScene();
        var child = scene.Box("Child", Vector3.Zero, Vector3.One);
        var parent = scene.World.CreateObject("Parent");
        child.SceneObject.SetParent(parent, keepWorldPosition: false);
        parent.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 20f));

        // The parent stretches the unit box to a half width of 1.5, so its near face is at 10 -
        // 1.5 = 8.5.
        Assert.Equal(8.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    /// <summary>
    /// The first row gives a zero direction, the second a zero length.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "direction")]
    [InlineData(1f, 0f, "maxDistance")]
    public void BadRaysAreRefusedWithTheirArgumentNamed(float dx, float length, string parameter)
    {
        var scene = new PhysicsScene();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.Raycast(Vector3.Zero, new Vector3(dx, 0f, 0f), out _, length));

        Assert.Equal(parameter, error.ParamName);
    }
}
