// Level 8, "the toolbox": Dad's car has broken down across the street. Mom starts in the hall,
// fetches his toolbox from the garage workbench (the pick-up) and carries it out along the street
// to the car, where the delivery sets it down and Dad takes over. Passers-by walk the pavements and
// cross the road on the way; touching any of them fails the level.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level8Content
{
    private const float PasserByHealth = 2.5f;

    private static readonly Vector3 WorkbenchTop = new(11.4f, 0.9f, 3.5f);
    private static readonly Vector3 PickUpSpot = new(10.1f, 0f, 3.5f);
    private static readonly Vector3 DadSpot = new(-17.3f, 0f, -10.1f);
    private static readonly Vector3 ToolBoxSpot = new(-17.6f, 0f, -9f);

    private static readonly Color BoxColor = Color.FromHex("#D62828");
    private static readonly Color LidColor = Color.FromHex("#A61E1E");
    private static readonly Color HandleColor = Color.FromHex("#2B2D33");

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.HallByTheGarage, 180f);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.DadsCar, level.HandButton);
        delivery.Mom = level.Player.Root;
        delivery.DadL08 = Person(root, "DadL08", HumanoidLook.Dad, DadSpot, -90f);
        delivery.DadL08.SetActive(false);
        delivery.ToolBox = ToolBox(root, "ToolBox", ToolBoxSpot);
        delivery.ToolBox.SetActive(false);

        var pickUp = PickUpPoint.Build(level, PickUpSpot, slot: 5);
        pickUp.Toolbox = ToolBox(root, "Toolbox", WorkbenchTop);
        pickUp.Toolbox.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        pickUp.HandToolBox = HangingFromRightHand(root, "HandToolBox", level.Player, 0.34f, ToolBox);
        pickUp.PickUpChanges = () => TriggerObject.Swap(pickUp.Toolbox, pickUp.HandToolBox);
        delivery.ClosingChanges = () =>
        {
            delivery.ToolBox?.SetActive(true);
            delivery.DadL08?.SetActive(true);
            delivery.Mom?.SetActive(false);
            pickUp.HandToolBox?.SetActive(false);
        };

        PassersBy(root);
    }

    // Calm walkers on both pavements and one crossing the road: each walks to its first spot,
    // rests, and goes on to one of its others.
    private static void PassersBy(SceneObject root)
    {
        var eastEnd = Pedestrian.RestPoint(root, "RestEastEnd", new Vector3(34f, 0f, -3f));
        var byTheLamp = Pedestrian.RestPoint(root, "RestByTheLamp", new Vector3(-2f, 0f, -3f));
        var westEnd = Pedestrian.RestPoint(root, "RestWestEnd", new Vector3(-36f, 0f, -3f));
        var northKerb = Pedestrian.RestPoint(root, "RestNorthKerb", new Vector3(-7f, 0f, -3f));
        var southKerb = Pedestrian.RestPoint(root, "RestSouthKerb", new Vector3(-7f, 0f, -13f));
        var bySouthWest = Pedestrian.RestPoint(root, "RestSouthWest", new Vector3(-38f, 0f, -13f));
        var bySouthEast = Pedestrian.RestPoint(root, "RestSouthEast", new Vector3(4f, 0f, -13f));

        Pedestrian.Build(root, "Postman", HumanoidLook.Postman, new Vector3(26f, 0f, -3f), Calm(1.3f, byTheLamp, westEnd));
        Pedestrian.Build(root, "Jogger", HumanoidLook.Jogger, new Vector3(-24f, 0f, -2.8f), Calm(1.6f, eastEnd, eastEnd));
        Pedestrian.Build(root, "Crosser", HumanoidLook.Walker, new Vector3(-7f, 0f, -13f), Calm(1f, northKerb, southKerb));
        Pedestrian.Build(root, "Stroller", HumanoidLook.Neighbour, new Vector3(-30f, 0f, -13f), Calm(1.1f, bySouthEast, bySouthWest));
    }

    private static PedestrianRole Calm(float speed, SceneObject firstGoal, SceneObject restPoint) =>
        new(false, true, PasserByHealth, speed, firstGoal, [restPoint]);

    /// <summary>A red toolbox with a lid and a handle, its origin at its bottom.</summary>
    private static SceneObject ToolBox(SceneObject parent, string name, Vector3 localPosition)
    {
        var box = Group(parent, name, localPosition);
        Part(box, "Body", new Vector3(0f, 0.1f, 0f), MeshPrimitives.Box(new Vector3(0.2f, 0.2f, 0.42f)), BoxColor);
        Part(box, "Lid", new Vector3(0f, 0.22f, 0f), MeshPrimitives.Box(new Vector3(0.21f, 0.04f, 0.43f)), LidColor);
        Part(box, "Handle", new Vector3(0f, 0.28f, 0f), MeshPrimitives.Box(new Vector3(0.04f, 0.06f, 0.22f)), HandleColor);
        return box;
    }
}
