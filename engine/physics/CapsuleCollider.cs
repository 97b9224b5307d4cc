// A capsule (a cylinder with round ends) along one local axis. Height counts the round ends, so a
// capsule never gets shorter than its own diameter.
using System.Numerics;

namespace FamilyErrands.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set => SetDimension(ref radius, value, nameof(Radius));
    }

    /// <summary>End-to-end length including both round ends, local units.</summary>
    public float Height
    {
        get => height;
        set => SetDimension(ref height, value, nameof(Height));
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Use CapsuleDirection.X, Y or Z.");
            }

            direction = value;
            MarkShapeDirty();
        }
    }

    internal override float Thickness => Shape.Radius;

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var along = (int)direction;
        var axis = Row(localToWorld, along);
        var axisScale = axis.Length();
        var sideScale = MathF.Max(Row(localToWorld, (along + 1) % 3).Length(), Row(localToWorld, (along + 2) % 3).Length());
        var worldRadius = radius * sideScale;
        var halfSegment = MathF.Max(height * axisScale * 0.5f, worldRadius) - worldRadius;
        var unit = axisScale > 1e-9f ? axis / axisScale : Vector3.UnitY;
        var center = Vector3.Transform(Center, localToWorld);
        return WorldShape.Capsule(center - (unit * halfSegment), center + (unit * halfSegment), worldRadius);
    }
}
