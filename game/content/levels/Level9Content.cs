// Level 9, "shopping": Mom starts inside the corner shop's door, picks up her filled basket in the
// back corner (the pick-up) and carries it home across the street to the living room, where the
// delivery sets it down. The shop's customers are rowdy from the start: one throws punches at
// anyone near; knocking one of them down also ends the level.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

/// <summary>
/// Build runs once per level set-up and creates everything up front; what changes during play is
/// left to two callbacks. The basket Mom carries is really three objects made by the same Basket
/// method: one on the shop floor, one hanging from her hand and one at home. PickUpChanges hands
/// the first two to Swap, and ClosingChanges shows the third and hides the one in her hand. The
/// customers are independent of this chain and share only the level root with it.
/// </summary>
public static class Level9Content
{
    private const float CustomerHealth = 4.5f;

    private static readonly Vector3 SpawnSpot = new(-4f, 0f, -16.3f);
    private static readonly Vector3 PickUpSpot = new(-6.6f, 0f, -21.4f);
    /// <summary>
    /// About 1.1 units from PickUpSpot (0.9 in x, 0.7 in z), so the two need to move together.
    /// </summary>
    private static readonly Vector3 BasketOnTheFloor = new(-7.5f, 0f, -22.1f);
    private static readonly Vector3 BasketAtHome = new(-2.5f, 0f, 3.2f);

    private static readonly Color WickerColor = Color.FromHex("#C99A5B");
    private static readonly Color RimColor = Color.FromHex("#8A5F33");
    private static readonly Color BreadColor = Color.FromHex("#E0A75E");
    private static readonly Color AppleColor = Color.FromHex("#E63946");
    private static readonly Color MilkColor = Color.FromHex("#F5F7FA");

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(SpawnSpot, 205f);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.InsideTheFrontDoor, level.HandButton);
        delivery.Basket = Basket(root, "Basket", BasketAtHome);
        // Hidden until ClosingChanges runs; otherwise a second basket would stand in the living
        // room from the start.
        delivery.Basket.SetActive(false);

        var pickUp = PickUpPoint.Build(level, PickUpSpot, slot: 6);
        pickUp.Basket = Basket(root, "ShopBasket", BasketOnTheFloor);
        // Basket is passed as a method, so its parameters must keep matching what
        // HangingFromRightHand takes.
        pickUp.HandBasket = HangingFromRightHand(root, "HandBasket", level.Player, 0.42f, Basket);
        pickUp.PickUpChanges = () => TriggerObject.Swap(pickUp.Basket, pickUp.HandBasket);
        // Set only after pickUp exists, because the lambda captures it to clear her hand as the
        // home basket appears.
        delivery.ClosingChanges = () =>
        {
            delivery.Basket?.SetActive(true);
            pickUp.HandBasket?.SetActive(false);
        };

        Customers(root);
    }

    private static void Customers(SceneObject root)
    {
        var byTheTill = Pedestrian.RestPoint(root, "RestByTheTill", new Vector3(-7.5f, 0f, -19f));
        var firstAisle = Pedestrian.RestPoint(root, "RestFirstAisle", new Vector3(-1f, 0f, -20.6f));
        var secondAisle = Pedestrian.RestPoint(root, "RestSecondAisle", new Vector3(-1f, 0f, -22.8f));
        var byTheFridge = Pedestrian.RestPoint(root, "RestByTheFridge", new Vector3(0.2f, 0f, -24.8f));

        // The first goal, secondAisle, is 1.5 units along x from where this customer starts, and
        // it is not among the rest spots listed after it.
        Pedestrian.Build(root, "RowdyCustomer", HumanoidLook.Shopper, new Vector3(-2.5f, 0f, -22.8f), new PedestrianRole(true, false, CustomerHealth, 1.4f, secondAisle, [firstAisle, byTheFridge]));
        Pedestrian.Build(root, "LoudCustomer", HumanoidLook.Customer, new Vector3(-8.5f, 0f, -21f), new PedestrianRole(false, false, CustomerHealth, 1.2f, byTheTill, [byTheTill, firstAisle]));
    }

    /// <summary>A wicker shopping basket with bread, an apple and a carton of milk, its origin at its bottom.</summary>
    private static SceneObject Basket(SceneObject parent, string name, Vector3 localPosition)
    {
        var basket = Group(parent, name, localPosition);
        // Centred at half its height, 0.12 of 0.24, so the bottom sits at y 0 and a floor position
        // can be used as it is.
        Part(basket, "Wicker", new Vector3(0f, 0.12f, 0f), MeshPrimitives.Box(new Vector3(0.26f, 0.24f, 0.4f)), WickerColor);
        Part(basket, "Rim", new Vector3(0f, 0.25f, 0f), MeshPrimitives.Box(new Vector3(0.28f, 0.03f, 0.42f)), RimColor);
        Part(basket, "HandleFront", new Vector3(0f, 0.36f, 0.12f), MeshPrimitives.Box(new Vector3(0.03f, 0.22f, 0.03f)), RimColor);
        Part(basket, "HandleBack", new Vector3(0f, 0.36f, -0.12f), MeshPrimitives.Box(new Vector3(0.03f, 0.22f, 0.03f)), RimColor);
        // The 0.27 length reaches the outer faces of both posts: 0.12 plus half of 0.03 is 0.135
        // each way.
        Part(basket, "HandleTop", new Vector3(0f, 0.46f, 0f), MeshPrimitives.Box(new Vector3(0.03f, 0.03f, 0.27f)), RimColor);
        var bread = Part(basket, "Bread", new Vector3(0f, 0.27f, -0.09f), MeshPrimitives.Capsule(0.06f, 0.26f), BreadColor);
        // The quarter turn about x lays the capsule's y axis along z, the basket's longer side.
        bread.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(basket, "Apple", new Vector3(0.06f, 0.27f, 0.1f), MeshPrimitives.Sphere(0.05f), AppleColor);
        // Spans y 0.22 to 0.38: the foot sinks into the solid wicker box, which ends at 0.24, and
        // the rest shows above the rim.
        Part(basket, "Milk", new Vector3(-0.06f, 0.3f, 0.11f), MeshPrimitives.Box(new Vector3(0.07f, 0.16f, 0.07f)), MilkColor);
        return basket;
    }
}
