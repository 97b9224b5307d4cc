// Builds a level's pick-up point: the "GlowPoint" object with its trigger volume, a glowing disc of
// its own (which the pick-up switches off), its minimap marker and the TriggerObject, wired to
// reveal the level's delivery point in the slot it reads. The pick-up glows green so it
// reads apart from the golden delivery point.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Levels;

public static class PickUpPoint
{
    public const float Radius = 0.9f;

    private static readonly Color GlowColor = Color.FromHex("#7CF29A");

    private static readonly Material Glow = new(GlowColor.WithAlpha(0.8f), Color.FromHex("#3DDC84")) { CastsShadow = false };

    /// <summary>
    /// A pick-up at <paramref name="position"/> that reveals the level's "EndPoint", which stays hidden
    /// until then, from element <paramref name="slot"/> of its EndPoint. The level sets its PickUpChanges.
    /// </summary>
    public static TriggerObject Build(LevelContext level, Vector3 position, int slot = 0)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        var point = level.Root.World.CreateObject(ObjectNames.GlowPoint, level.Root);
        // The disc sits just above the floor it marks.
        point.Transform.Position = position + new Vector3(0f, 0.04f, 0f);
        DeliveryPoint.AddStandingVolume(point, Radius);
        var renderer = point.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cylinder(Radius, 0.03f);
        renderer.Material = Glow;
        point.AddComponent<MinimapMarker>().Color = GlowColor;

        var pickUp = point.AddComponent<TriggerObject>();
        pickUp.RevealedSlot = slot;
        pickUp.EndPoint = new SceneObject?[slot + 1];
        pickUp.EndPoint[slot] = level.EndPoint;
        level.EndPoint.SetActive(false);
        return pickUp;
    }
}
