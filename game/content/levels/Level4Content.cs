// Level 4, "feed the dog": Mom starts in the kitchen holding the dog's food box, goes out by the
// back door and round to the kennel in the garden, where the dog waits by its empty bowl. The
// delivery puts the food in the bowl and the dog eats.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level4Content
{
    // The dog stands at its kennel door facing the garden, its bowl just before its nose.
    private static readonly Vector3 DogSpot = new(-7f, 0f, 21.75f);
    private static readonly Vector3 BowlSpot = new(-7f, 0f, 21.2f);
    private static readonly Vector3 DeliverySpot = new(-7f, 0f, 19.8f);

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.Kitchen, 0f);

        var delivery = DeliveryPoint.Build(level.EndPoint, DeliverySpot, level.HandButton);
        delivery.Dog = Dog(root);
        delivery.DogFoodBowl = FilledBowl(root);
        delivery.ClosingChanges = () =>
        {
            GlowPoint.CrossFade(delivery.Dog, ClipNames.Eating);
            level.Manager.DOgFood?.SetActive(false);
            delivery.DogFoodBowl?.SetActive(true);
        };
        level.Manager.DOgFood = FoodBox(root, level.Player);
    }

    private static SceneObject Dog(SceneObject root)
    {
        var dog = root.World.CreateObject("Dog", root);
        DogRigBuilder.Build(dog, DogLook.FamilyDog);
        dog.Transform.Position = DogSpot;
        dog.Transform.EulerAngles = new Vector3(0f, 180f, 0f);

        // He stays put, so his body is scenery: Mom walks round him, not through him.
        var body = dog.AddComponent<CapsuleCollider>();
        body.Direction = CapsuleDirection.Z;
        body.Radius = 0.22f;
        body.Height = 1f;
        body.Center = new Vector3(0f, 0.4f, 0.1f);
        Part(root, "EmptyBowl", BowlSpot + new Vector3(0f, 0.04f, 0f), MeshPrimitives.Cylinder(0.22f, 0.08f), Color.FromHex("#E2556B"));
        return dog;
    }

    private static SceneObject FilledBowl(SceneObject root)
    {
        var food = Part(root, "DogFoodBowl", BowlSpot + new Vector3(0f, 0.09f, 0f), MeshPrimitives.Cylinder(0.18f, 0.04f), Color.FromHex("#8D5A3B"));
        food.SetActive(false);
        return food;
    }

    private static SceneObject FoodBox(SceneObject root, Rig<HumanoidJoint> player)
    {
        var box = Part(root, "DOgFood", Vector3.Zero, MeshPrimitives.Box(new Vector3(0.32f, 0.36f, 0.18f)), Color.FromHex("#F2B632"));
        Part(box, "Label", new Vector3(0f, 0.02f, 0.095f), MeshPrimitives.Box(new Vector3(0.2f, 0.14f, 0.01f)), Color.FromHex("#D9453B"));
        CarryInHands(box, player);
        return box;
    }
}
