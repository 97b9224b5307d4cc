// Writes every physics message its object receives into a shared journal as "receiver:kind:other".
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Support;

/// <summary>
/// Turns trigger and contact callbacks into text lines through Write, so a test can compare what
/// happened, and in what order, as plain strings. Receivers given the same Lines list interleave
/// their messages in call order.
/// </summary>
public sealed class PhysicsJournal : Behaviour
{
    public List<string> Lines { get; set; } = [];

    protected override void OnTriggerEnter(Collider other) => Write("enter", other);

    protected override void OnTriggerStay(Collider other) => Write("stay", other);

    protected override void OnTriggerExit(Collider other) => Write("exit", other);

    protected override void OnContactStart(Collider other) => Write("start", other);

    /// <summary>
    /// Written as "last", so a continuing contact differs from a trigger's "stay".
    /// </summary>
    protected override void OnContactStay(Collider other) => Write("last", other);

    protected override void OnContactEnd(Collider other) => Write("end", other);

    private void Write(string kind, Collider other) => Lines.Add($"{SceneObject.Name}:{kind}:{other.SceneObject.Name}");
}
