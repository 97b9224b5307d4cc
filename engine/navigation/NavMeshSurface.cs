// Bakes the scene's navigation mesh when the scene starts: floors are the solid colliders on
// objects with the floor tag, obstacles every other solid collider of static scenery (colliders
// on rigid bodies - characters, balls - are not obstacles). Call Bake again after the scenery
// changes, e.g. when a level's content is switched on.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavMeshSurface : Behaviour
{
    private List<WorldShape> floors = [];
    private NavMesh? baked;
    private List<WorldShape> obstacles = [];

    /// <summary>Tag of the objects whose colliders are walked on.</summary>
    public string FloorTag { get; set; } = "ground";

    public NavBakeSettings Settings { get; set; } = new();

    /// <summary>Bakes from the colliders in the world now and hands the mesh to the world's agents.</summary>
    public NavMesh Bake()
    {
        ArgumentNullException.ThrowIfNull(FloorTag, nameof(FloorTag));
        var colliders = PhysicsWorld.Of(World).Colliders;
        colliders.Sync();
        floors.Clear();
        obstacles.Clear();
        for (var slot = 0; slot < colliders.Capacity; slot++)
        {
            if (colliders[slot] is not { IsTrigger: false } collider)
            {
                continue;
            }

            if (collider.SceneObject.Tag == FloorTag)
            {
                floors.Add(collider.Shape);
            }
            else if (collider.AttachedBody is null)
            {
                obstacles.Add(collider.Shape);
            }
        }

        if (floors.Count == 0)
        {
            throw new InvalidOperationException($"No solid collider on an object tagged '{FloorTag}' is active; give the walkable floors that tag or set FloorTag.");
        }

        baked = NavMesh.Bake(floors, obstacles, Settings);
        NavWorld.Of(World).Mesh = baked;
        return baked;
    }

    internal override void ResetForCopy()
    {
        floors = [];
        obstacles = [];
        baked = null;
    }

    protected override void OnStart() => Bake();

    /// <summary>A scene's mesh leaves with the scene, so the next scene's agents never walk on it.</summary>
    protected override void OnDestroyed()
    {
        var navigation = NavWorld.Of(World);
        if (baked is not null && navigation.Mesh == baked)
        {
            navigation.Mesh = null;
        }
    }
}
