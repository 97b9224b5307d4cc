// The bus stop's volume: it switches its own object off as soon as the bus, or one of the bus's
// parts, drives in. Objects are told apart by name, not by tag, so the bus needs no tag of its own.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Objectives;

public sealed class StopController : Behaviour
{
    private static readonly HashSet<string> StoppingNames = new(StringComparer.Ordinal) { "Body", "Back", "Center", "Front", "Bus" };

    protected override void OnTriggerEnter(Collider other)
    {
        if (StoppingNames.Contains(other.SceneObject.Name))
        {
            SceneObject.SetActive(false);
        }
    }
}
