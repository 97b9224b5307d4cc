// Level 5, "the plant": Mom starts in the hall, goes out by the back door and across the
// garden to the shed, where her potted plant waits by the door. The pick-up puts it in her hands
// and shows the delivery point by the living-room window, where the delivery sets it on the sill.
// The pick-up also opens a shortcut: stepping onto the glowing mat at the back door with the plant
// ends the level there.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level5Content
{
    // Mom starts in the hall, facing the back door.
    private static readonly Vector3 HallBySpot = new(-8f, 0f, 8f);
    private static readonly Vector3 PlantBySpot = new(10.2f, 0f, 23.9f);
    private static readonly Vector3 SillTop = new(-1.2f, 0.9f, 0.35f);

    private static readonly Color PotColor = Color.FromHex("#C8693B");
    private static readonly Color LeafColor = Color.FromHex("#4CAF50");
    private static readonly Color LightLeafColor = Color.FromHex("#7BD389");
    private static readonly Color BlossomColor = Color.FromHex("#FF7AA2");
    private static readonly Material MatGlow = new(Color.FromHex("#7CF29A").WithAlpha(0.85f), Color.FromHex("#3DDC84"));

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(HallBySpot, -90f);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.LivingRoomWindow, level.HandButton);
        delivery.Plant = Plant(root, "Plant", SillTop);
        delivery.Plant.SetActive(false);
        BackDoorShortcut(level.EndPoint);

        var pickUp = PickUpPoint.Build(level, Places.ShedDoorStep, slot: 3);
        pickUp.plant = Plant(root, "plant", PlantBySpot);
        pickUp.Handplant = HandPlant(root, level.Player);
        pickUp.PickUpChanges = () => TriggerObject.Swap(pickUp.plant, pickUp.Handplant);
        delivery.ClosingChanges = () =>
        {
            delivery.Plant?.SetActive(true);
            pickUp.Handplant?.SetActive(false);
        };
    }

    // A child of the delivery point, so that the pick-up which reveals one reveals both.
    private static void BackDoorShortcut(SceneObject endPoint)
    {
        var mat = endPoint.World.CreateObject("BackDoorMat", endPoint);
        mat.Transform.Position = Places.BackDoorStep + new Vector3(0f, 0.03f, 0f);
        var renderer = mat.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Box(new Vector3(1.1f, 0.02f, 1.5f));
        renderer.Material = MatGlow;
        DeliveryPoint.AddStandingVolume(mat, 0.7f);
        mat.AddComponent<GlowPoint1>();
    }

    private static SceneObject HandPlant(SceneObject root, Rig<HumanoidJoint> player)
    {
        var holder = Group(root, "Handplant", Vector3.Zero);
        // The hands hold the pot a little below its rim, in front of the body.
        Plant(holder, "PottedPlant", new Vector3(0f, -0.18f, 0.06f));
        CarryInHands(holder, player);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A potted plant whose origin is the bottom of its pot.</summary>
    private static SceneObject Plant(SceneObject parent, string name, Vector3 localPosition)
    {
        var plant = Group(parent, name, localPosition);
        Part(plant, "Pot", new Vector3(0f, 0.11f, 0f), MeshPrimitives.Cylinder(0.14f, 0.22f), PotColor);
        Part(plant, "Soil", new Vector3(0f, 0.22f, 0f), MeshPrimitives.Cylinder(0.12f, 0.02f), Color.FromHex("#5A3A26"));
        Part(plant, "Leaves", new Vector3(0f, 0.38f, 0f), MeshPrimitives.Sphere(0.17f), LeafColor);
        Part(plant, "LeavesWest", new Vector3(-0.1f, 0.33f, 0.03f), MeshPrimitives.Sphere(0.11f), LightLeafColor);
        Part(plant, "LeavesEast", new Vector3(0.1f, 0.34f, -0.03f), MeshPrimitives.Sphere(0.11f), LightLeafColor);
        Part(plant, "Blossom", new Vector3(0.03f, 0.54f, 0.05f), MeshPrimitives.Sphere(0.05f), BlossomColor);
        return plant;
    }
}
