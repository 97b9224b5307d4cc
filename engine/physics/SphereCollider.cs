// A ball around the collider's centre; its radius grows with the object's largest scale.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetDimension(ref radius, value, nameof(Radius));
    }

    internal override float Thickness => Shape.Radius;

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var scale = MathF.Max(Row(localToWorld, 0).Length(), MathF.Max(Row(localToWorld, 1).Length(), Row(localToWorld, 2).Length()));
        return WorldShape.Sphere(Vector3.Transform(Center, localToWorld), radius * scale);
    }
}
