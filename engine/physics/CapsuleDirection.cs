// Local axis along which a capsule collider stretches.
namespace FamilyErrands.Engine.Physics;

public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
