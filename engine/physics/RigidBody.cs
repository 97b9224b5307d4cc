// Makes an object (and the colliders on it and its children) a moving body. A dynamic body is
// moved by its velocity and gravity and pushed out of solid colliders; a kinematic one is moved
// only by the game and pushes dynamic bodies without being pushed. Collisions do not spin bodies;
// a body turns only by its own angular velocity, and not at all with FreezeRotation.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

public sealed class RigidBody : Behaviour
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = Guard.Finite(value, nameof(Velocity));
    }

    /// <summary>World-space turning rate in degrees per second about each axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = Guard.Finite(value, nameof(AngularVelocity));
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public bool FreezeRotation { get; set; }

    /// <summary>Shares the push when two dynamic bodies overlap: the heavier one moves less.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value)
                ? value
                : throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be a finite number above zero.");
        }
    }

    public bool IsDynamic => !IsKinematic;

    /// <summary>Registered colliders that move with this body.</summary>
    internal List<Collider> Colliders { get; private set; } = [];

    internal int Slot { get; set; } = -1;

    internal override void ResetForCopy()
    {
        Colliders = [];
        Slot = -1;
    }

    protected override void OnEnabled() => PhysicsWorld.Of(World).AddBody(this);

    protected override void OnDisabled()
    {
        if (Slot >= 0)
        {
            PhysicsWorld.Of(World).RemoveBody(this);
        }
    }
}
