// The physics side of a scene object: the physics world hands its trigger and contact messages to
// the object, which passes each to its components. Physics adds this to SceneObject, so the core
// object knows nothing of colliders.
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Core;

public sealed partial class SceneObject
{
    internal void SendTriggerEnter(Collider other) => Send(other, static (b, o) => b.RunTriggerEnter(o));

    internal void SendTriggerStay(Collider other) => Send(other, static (b, o) => b.RunTriggerStay(o));

    internal void SendTriggerExit(Collider other) => Send(other, static (b, o) => b.RunTriggerExit(o));

    internal void SendContactStart(Collider other) => Send(other, static (b, o) => b.RunContactStart(o));

    internal void SendContactStay(Collider other) => Send(other, static (b, o) => b.RunContactStay(o));

    internal void SendContactEnd(Collider other) => Send(other, static (b, o) => b.RunContactEnd(o));

    // Physics messages reach every created component of the object, enabled or not, as long as it lives.
    private void Send(Collider other, Action<Behaviour, Collider> hook)
    {
        for (var i = 0; i < components.Count && !IsDestroyed; i++)
        {
            var component = components[i];
            if (component.IsCreated && !component.IsDestroyed)
            {
                hook(component, other);
            }
        }
    }
}
