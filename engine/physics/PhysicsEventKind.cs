// The six physics messages.
namespace FamilyErrands.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactStart,
    ContactStay,
    ContactEnd,
}
