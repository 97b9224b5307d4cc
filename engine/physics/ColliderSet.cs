// The registered colliders by slot, their world shapes and the two broad-phase grids: one for
// static scenery, which is rebuilt only when scenery moves, one for colliders on bodies.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

internal sealed class ColliderSet
{
    private const float GridCellSize = 2f;

    private readonly List<Collider?> slots = [];
    // Lowest free slot first; a heap in an array, so switching a collider off and on (a punch's
    // fist) allocates nothing, where a sorted set makes a node for every freed slot.
    private readonly PriorityQueue<int, int> freeSlots = new();
    private readonly UniformGrid staticGrid = new(GridCellSize);
    private readonly UniformGrid bodyGrid = new(GridCellSize);
    private readonly World world;
    private readonly ContactTracker tracker;
    private long syncedTransforms = -1;
    private long syncedEdits = -1;

    public ColliderSet(World world, ContactTracker tracker)
    {
        this.world = world;
        this.tracker = tracker;
    }

    /// <summary>Baseline for the benchmark: gather candidates by testing every collider.</summary>
    public bool UseAllPairs { get; set; }

    public int Capacity => slots.Count;

    public Collider? this[int slot] => slots[slot];

    public void Add(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        if (freeSlots.TryDequeue(out var slot, out _))
        {
            slots[slot] = collider;
        }
        else
        {
            slot = slots.Count;
            slots.Add(collider);
        }

        collider.Slot = slot;
        collider.CachedTransform = collider.Transform;
        Attach(collider, BodyOf(collider));
        Refresh(collider);
    }

    public void Remove(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        tracker.EndAllOf(collider);
        GridOf(collider).Remove(collider.Slot);
        // The body stays named so that the leaves owed to its object still reach it.
        collider.AttachedBody?.Colliders.Remove(collider);
        slots[collider.Slot] = null;
        freeSlots.Enqueue(collider.Slot, collider.Slot);
        collider.Slot = -1;
        collider.ShapeStamp = -1;
    }

    /// <summary>Re-homes colliders after a body joined or left: each goes to its nearest live body.</summary>
    public void RehomeUnder(SceneObject top)
    {
        foreach (var collider in slots)
        {
            if (collider is null || !IsUnder(collider.SceneObject, top))
            {
                continue;
            }

            collider.ShapeStamp = -1;
            Refresh(collider);
        }
    }

    /// <summary>Rebuilds the shapes of colliders whose transforms changed since they were built.</summary>
    public void Sync()
    {
        var transforms = world.TransformChanges;
        var edits = ShapeEdits;
        if (transforms == syncedTransforms && edits == syncedEdits)
        {
            return;
        }

        syncedTransforms = transforms;
        syncedEdits = edits;
        foreach (var collider in slots)
        {
            if (collider is not null)
            {
                Refresh(collider);
            }
        }
    }

    /// <summary>Size and centre edits of registered colliders, so a sync with nothing changed can skip its pass.</summary>
    public long ShapeEdits { get; private set; }

    public void CountShapeEdit() => ShapeEdits++;

    public void Refresh(Collider collider)
    {
        var transform = collider.CachedTransform!;
        var stamp = transform.HierarchyStamp;
        if (stamp == collider.ShapeStamp)
        {
            return;
        }

        // A move may come with a new parent, and so with another body (or none).
        var body = BodyOf(collider);
        if (body != collider.AttachedBody)
        {
            GridOf(collider).Remove(collider.Slot);
            collider.AttachedBody?.Colliders.Remove(collider);
            Attach(collider, body);
        }

        collider.Shape = collider.BuildShape(transform.LocalToWorld);
        collider.ShapeStamp = stamp;
        var grid = GridOf(collider);
        if (grid.Contains(collider.Slot))
        {
            grid.Update(collider.Slot, collider.Shape.Bounds);
        }
        else
        {
            grid.Insert(collider.Slot, collider.Shape.Bounds);
        }
    }

    /// <summary>Moves a body collider's shape with its body after a push, without rebuilding it.</summary>
    public void Translate(Collider collider, System.Numerics.Vector3 offset)
    {
        collider.Shape = collider.Shape.Translated(offset);
        collider.ShapeStamp = collider.CachedTransform!.HierarchyStamp;
        bodyGrid.Update(collider.Slot, collider.Shape.Bounds);
    }

    /// <summary>Appends the slots of colliders whose bounds overlap <paramref name="bounds"/>, ascending.</summary>
    public void Query(in Aabb bounds, List<int> results)
    {
        if (UseAllPairs)
        {
            for (var slot = 0; slot < slots.Count; slot++)
            {
                if (slots[slot] is { } collider && collider.Shape.Bounds.Overlaps(bounds))
                {
                    results.Add(slot);
                }
            }

            return;
        }

        staticGrid.Query(bounds, results);
        bodyGrid.Query(bounds, results);
    }

    public void QueryRay(System.Numerics.Vector3 origin, System.Numerics.Vector3 direction, float maxDistance, List<int> results)
    {
        staticGrid.QueryRay(origin, direction, maxDistance, results);
        bodyGrid.QueryRay(origin, direction, maxDistance, results);
    }

    private UniformGrid GridOf(Collider collider) => collider.AttachedBody is null ? staticGrid : bodyGrid;

    private static void Attach(Collider collider, RigidBody? body)
    {
        collider.AttachedBody = body;
        if (body is not null)
        {
            var colliders = body.Colliders;
            var at = 0;
            while (at < colliders.Count && colliders[at].Slot < collider.Slot)
            {
                at++;
            }

            colliders.Insert(at, collider);
        }
    }

    private static RigidBody? BodyOf(Collider collider)
    {
        for (var node = collider.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RigidBody>() is { Slot: >= 0 } body)
            {
                return body;
            }
        }

        return null;
    }

    private static bool IsUnder(SceneObject node, SceneObject top)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current == top)
            {
                return true;
            }
        }

        return false;
    }
}
