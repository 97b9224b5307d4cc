// The physics messages of a component: trigger enter / stay / exit and contact start / stay / end,
// each naming the other collider, raised after each physics step. Physics adds them to Behaviour,
// so the core component knows nothing of colliders.
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Engine.Core;

public abstract partial class Behaviour
{
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnContactStart(Collider other)
    {
    }

    protected virtual void OnContactStay(Collider other)
    {
    }

    protected virtual void OnContactEnd(Collider other)
    {
    }

    // The physics world calls the messages through these, so components override plain protected methods.
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunContactStart(Collider other) => OnContactStart(other);

    internal void RunContactStay(Collider other) => OnContactStay(other);

    internal void RunContactEnd(Collider other) => OnContactEnd(other);
}
