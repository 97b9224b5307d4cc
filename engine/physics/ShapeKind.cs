// The collider shapes the physics world knows.
namespace FamilyErrands.Engine.Physics;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
