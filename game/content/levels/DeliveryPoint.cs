// Builds a level's delivery point on its ObjectNames.EndPoint: the GlowPoint with its trigger volume, a
// softly glowing disc that shows the player where to stand, and the confetti for the level's end.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Levels;

public static class DeliveryPoint
{
    public const float Radius = 1.1f;

    private static readonly Material Glow = new(Color.FromHex("#FFE27A").WithAlpha(0.8f), Color.FromHex("#FFC93C")) { CastsShadow = false };

    public static GlowPoint Build(SceneObject endPoint, Vector3 position, SceneObject handButton)
    {
        endPoint.Transform.Position = position;
        AddStandingVolume(endPoint, Radius);

        var disc = endPoint.World.CreateObject("GlowDisc", endPoint);
        disc.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cylinder(Radius, 0.03f);
        renderer.Material = Glow;
        disc.AddComponent<GlowPulse>();

        endPoint.AddComponent<MinimapMarker>().Color = Color.FromHex("#FFC93C");
        DeliveryCelebration.Build(endPoint);
        var glowPoint = endPoint.AddComponent<GlowPoint>();
        glowPoint.HandBtn = [handButton];
        return glowPoint;
    }

    /// <summary>A trigger box, as tall as a person, over a round spot of <paramref name="radius"/> on the floor.</summary>
    public static void AddStandingVolume(SceneObject point, float radius)
    {
        var trigger = point.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(radius * 2f, 2f, radius * 2f);
        trigger.Center = new Vector3(0f, 1f, 0f);
    }
}
