// A level written the way a new one is added, from outside the game: one builder and one row of
// the table. Mom takes a jug of water from the kitchen counter out to the shed in the garden; the
// pick-up puts it in both hands and the delivery sets it down by the shed door.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Tests.Levels.Added;

public static class JugLevel
{
    public const float AllowedSeconds = 120f;

    private static readonly Vector3 CounterTop = Places.Kitchen + new Vector3(0.6f, 0.9f, 0.6f);
    private static readonly Vector3 BySheDoor = Places.ShedDoorStep + new Vector3(0.7f, 0f, 0.4f);
    private static readonly Color JugColor = Color.FromHex("#6FB7E9");

    /// <summary>The row that makes it level <paramref name="number"/>.</summary>
    public static LevelRow Row(int number) => new(
        new LevelRules(number, AllowedSeconds) { Carrying = CarriedWalk.AfterPickUp },
        "Water for the garden",
        ["The flowers by the shed are thirsty.", "Fetch the jug from the kitchen and carry it out to the shed."],
        ["Fetch the jug from the kitchen", "Carry the jug out to the shed"],
        Build);

    public static void Build(LevelContext level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var root = level.Root;
        level.PlaceSpawn(Places.HallByTheKitchen, 180f);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.ShedDoorStep, level.HandButton);
        var setDown = Jug(root, "GardenJug", BySheDoor);
        setDown.SetActive(false);

        var pickUp = PickUpPoint.Build(level, Places.Kitchen);
        var lying = Jug(root, "KitchenJug", CounterTop);
        var inHands = Group(root, "HandJug", Vector3.Zero);
        Jug(inHands, "Jug", new Vector3(0f, -0.15f, 0.05f));
        CarryInHands(inHands, level.Player);
        inHands.SetActive(false);

        pickUp.PickUpChanges = () => TriggerObject.Swap(lying, inHands);
        delivery.ClosingChanges = () =>
        {
            inHands.SetActive(false);
            setDown.SetActive(true);
        };
    }

    private static SceneObject Jug(SceneObject parent, string name, Vector3 localPosition)
    {
        var jug = Group(parent, name, localPosition);
        Part(jug, "Body", new Vector3(0f, 0.13f, 0f), MeshPrimitives.Cylinder(0.11f, 0.26f), JugColor);
        Part(jug, "Spout", new Vector3(0f, 0.24f, 0.1f), MeshPrimitives.Box(new Vector3(0.05f, 0.04f, 0.08f)), JugColor);
        return jug;
    }
}
