// The per-level cases a level's builder must give the shared components it places: a delivery point
// on its "EndPoint" with what the delivery shows and hides, and for a pick-up what it puts in her
// hands. Checked as each level is built, so a level that leaves one out stops the build with its
// name and the case it lacks, instead of a delivery or a pick-up that quietly does nothing.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Levels;

public static class LevelCases
{
    public static void Check(LevelRow row, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(root);
        var name = $"Level {row.Number} \"{row.Title}\"";
        var delivery = root.FindChild(ObjectNames.EndPoint)?.GetComponent<GlowPoint>()
            ?? throw new InvalidOperationException($"{name} has no delivery point: build one on its {ObjectNames.EndPoint} with DeliveryPoint.Build.");
        if (delivery.ClosingChanges is null)
        {
            throw new InvalidOperationException($"{name} does not say what its delivery shows and hides: set GlowPoint.ClosingChanges (GlowPoint.ChangesNothing for none).");
        }

        if (root.FindChild(ObjectNames.GlowPoint)?.GetComponent<TriggerObject>() is { PickUpChanges: null })
        {
            throw new InvalidOperationException($"{name} does not say what its pick-up puts in her hands: set TriggerObject.PickUpChanges (TriggerObject.Swap for an item taken up).");
        }
    }
}
