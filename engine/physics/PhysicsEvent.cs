// One message waiting to be sent to both colliders of a pair.
namespace FamilyErrands.Engine.Physics;

internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider First, Collider Second);
