// Level 10, "movie night": Mom starts in the living room, where the television
// sparkles; she crosses the street to the corner shop, where a bag of chips
// lies on the counter. The pick-up puts the bag in her hand and shows the delivery point by the
// coffee table; the delivery fills two bowls on the table, Dad takes her place on the sofa and
// the follow camera jolts.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level10Content
{
    private static readonly Vector3 PickUpSpot = new(-7.5f, 0f, -16.2f);
    private static readonly Vector3 CounterTop = new(-7f, 0.95f, -17.45f);
    private static readonly Vector3 DeliverySpot = new(-7.4f, 0f, 3.6f);
    private static readonly Vector3 DadSpot = new(-9.9f, 0f, 4.7f);
    private static readonly Vector3 TableTop = new(-9f, 0.4f, 3.4f);
    private static readonly Vector3 OverTheTv = new(-9f, 1.75f, 1f);

    private static readonly Color BagColor = Color.FromHex("#FFCA3A");
    private static readonly Color BandColor = Color.FromHex("#E63946");
    private static readonly Color BowlColor = Color.FromHex("#8ECAE6");
    private static readonly Color ChipColor = Color.FromHex("#F4C95D");

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.LivingRoom, 180f);

        var delivery = DeliveryPoint.Build(level.EndPoint, DeliverySpot, level.HandButton);
        delivery.Mom = level.Player.Root;
        delivery.DadL10 = Person(root, "DadL10", HumanoidLook.Dad, DadSpot, 180f);
        delivery.DadL10.SetActive(false);
        delivery.Bowls = [SnackBowl(root, "Bowl0", TableTop + new Vector3(-0.35f, 0f, 0f)), SnackBowl(root, "Bowl1", TableTop + new Vector3(0.35f, 0f, 0f))];
        delivery.Bowls[0].AddComponent<ShakeCameraWhenShown>();

        var pickUp = PickUpPoint.Build(level, PickUpSpot, slot: 7);
        pickUp.Chips = ChipsBag(root, "Chips", CounterTop);
        pickUp.HandChips = HangingFromRightHand(root, "HandChips", level.Player, 0.4f, ChipsBag);
        pickUp.PickUpChanges = () => TriggerObject.Swap(pickUp.Chips, pickUp.HandChips);
        delivery.ClosingChanges = () =>
        {
            delivery.ShowFirstBowls();
            delivery.DadL10?.SetActive(true);
            delivery.Mom?.SetActive(false);
            pickUp.HandChips?.SetActive(false);
        };

        TvSparkles(root);
    }

    /// <summary>A bowl heaped with chips, hidden until the delivery fills it; its origin is its foot.</summary>
    private static SceneObject SnackBowl(SceneObject root, string name, Vector3 spot)
    {
        var bowl = Part(root, name, spot + new Vector3(0f, 0.04f, 0f), MeshPrimitives.Cylinder(0.17f, 0.08f), BowlColor);
        var heap = Part(bowl, "Heap", new Vector3(0f, 0.05f, 0f), MeshPrimitives.Sphere(0.14f), ChipColor);
        heap.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        bowl.SetActive(false);
        return bowl;
    }

    /// <summary>A standing bag of chips whose origin is its bottom.</summary>
    private static SceneObject ChipsBag(SceneObject parent, string name, Vector3 localPosition)
    {
        var bag = Group(parent, name, localPosition);
        Part(bag, "Body", new Vector3(0f, 0.19f, 0f), MeshPrimitives.Box(new Vector3(0.3f, 0.38f, 0.12f)), BagColor);
        Part(bag, "Band", new Vector3(0f, 0.21f, 0f), MeshPrimitives.Box(new Vector3(0.31f, 0.1f, 0.13f)), BandColor);
        Part(bag, "Crimp", new Vector3(0f, 0.39f, 0f), MeshPrimitives.Box(new Vector3(0.3f, 0.03f, 0.06f)), BandColor);
        return bag;
    }

    private static void TvSparkles(SceneObject root)
    {
        var pivot = root.World.CreateObject("TvSparklePivot", root);
        pivot.Transform.Position = OverTheTv;
        var spawner = pivot.AddComponent<MagicScript>();
        spawner.Pivot = pivot;
        spawner.Magic = SparkleBurst.Build(root, OverTheTv);
    }
}
