// A body that walks by other means than an agent (the player's character) but that agents walk
// round as they walk round each other: an agent with a body radius that gives way keeps its body
// clear of this radius about the obstacle's middle, and passes one met head-on on its right.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavObstacle : Behaviour
{
    private float radius;

    /// <summary>How far from the obstacle's middle agents keep their bodies; 0 lets them through.</summary>
    public float Radius
    {
        get => radius;
        set => radius = Guard.NonNegative(value, nameof(Radius));
    }

    protected override void OnEnabled() => NavWorld.Of(World).Join(this);

    protected override void OnDisabled() => NavWorld.Of(World).Leave(this);
}
