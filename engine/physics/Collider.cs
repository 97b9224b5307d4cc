// Base of the physics volumes. A collider joins its world's physics while it is enabled on an
// active object; the physics world raises trigger and contact messages on the objects involved,
// each naming the other collider. Its rigid body is the nearest one on its object or a parent.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

public abstract class Collider : Behaviour
{
    private Vector3 center;

    /// <summary>A trigger reports overlaps and stops nothing; a solid collider blocks dynamic bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = Guard.Finite(value, nameof(Center));
            MarkShapeDirty();
        }
    }

    /// <summary>The rigid body this collider moves with (as of its last time in the world); null for static scenery.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>World bounds as of the last physics step or query.</summary>
    public Aabb Bounds => Shape.Bounds;

    internal WorldShape Shape;

    /// <summary>The transform change stamp the shape was built from; -1 forces a rebuild.</summary>
    internal long ShapeStamp { get; set; } = -1;

    /// <summary>The object's transform, kept so the per-step shape check skips the lookups.</summary>
    internal Transform? CachedTransform { get; set; }

    /// <summary>Slot in the physics world while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    internal bool IsRegistered => Slot >= 0;

    /// <summary>Smallest half-thickness of the shape: the longest safe move per sub-step.</summary>
    internal abstract float Thickness { get; }

    /// <summary>Places the shape in world space from the object's local-to-world matrix.</summary>
    internal abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    internal override void ResetForCopy()
    {
        AttachedBody = null;
        CachedTransform = null;
        ShapeStamp = -1;
        Slot = -1;
    }

    protected override void OnEnabled() => PhysicsWorld.Of(World).Colliders.Add(this);

    protected override void OnDisabled()
    {
        if (IsRegistered)
        {
            PhysicsWorld.Of(World).Colliders.Remove(this);
        }
    }

    protected void MarkShapeDirty()
    {
        ShapeStamp = -1;
        // An unregistered collider is rebuilt when it joins, so only registered ones tell their world.
        if (IsRegistered)
        {
            PhysicsWorld.Of(World).Colliders.CountShapeEdit();
        }
    }

    /// <summary>Sets one length of the shape after checking it.</summary>
    protected void SetDimension(ref float field, float value, string name)
    {
        field = Guard.NonNegative(value, name);
        MarkShapeDirty();
    }

    /// <summary>The matrix row that carries local axis <paramref name="axis"/>; its length is the scale along it.</summary>
    protected static Vector3 Row(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };
}
