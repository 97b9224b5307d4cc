// Level 2, "breakfast, then the bus": Mom starts in the hall with the children's cereal bowls in
// her hands and sets them on the kitchen table (the pick-up). That brings the school bus rolling
// in along the street; the view cuts to the bus camera as it pulls in to its stop, where the
// children are seen in their seats once it has arrived. Mom walks out to the stop to see them off.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level2Content
{
    private const float BusSpeed = 10f;
    private const float BusLength = 9f;
    private const float BusWidth = 2.6f;
    // The hull's top is the window sill, 1.7 up; a seated child's hips are a little below it, by
    // the kerb-side glass (the bus's left), so the roof seen from the bus camera above leaves the
    // heads clear. A child's feet rest on a floor hidden inside the hull.
    private const float SeatedHips = 1.55f;
    private const float SeatX = -0.9f;
    // The bus needs about six and a half seconds from the edge of the street to its stop; the cut
    // shows its last seconds, the stop and the children appearing.
    private const float CutDelaySeconds = 3.5f;
    private const float CutSeconds = 4.5f;

    private static readonly Vector3 BusStart = new(-45f, 0f, Places.BusStopLane.Z);
    // The front of the bus reaches the stop's volume just before it comes to rest.
    private static readonly Vector3 StopVolumeSpot = Places.BusStopLane + new Vector3(2.5f, 0f, 0f);
    private static readonly Vector3 PickUpSpot = Places.KitchenTable + new Vector3(0f, 0f, 1.3f);
    private static readonly Vector3 TableTop = Places.KitchenTable + new Vector3(0f, 0.75f, 0f);

    private static readonly Color BowlColor = Color.FromHex("#F7F3E8");
    private static readonly Color CerealColor = Color.FromHex("#E9A23B");
    private static readonly Color BusColor = Color.FromHex("#FFC21A");
    private static readonly Color BusTrim = Color.FromHex("#2B2D33");
    private static readonly Color SeatColor = Color.FromHex("#3F6FB5");
    private static readonly Material BusGlass = new(Color.FromHex("#9FD3EA").WithAlpha(0.3f));

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.HallByTheKitchen, 180f);
        DeliveryPoint.Build(level.EndPoint, Places.BusStop, level.HandButton).ClosingChanges = GlowPoint.ChangesNothing;

        var handBowl = Group(root, "HandBowl", Vector3.Zero);
        Bowl(handBowl, "Lower", new Vector3(0f, -0.05f, 0.1f));
        Bowl(handBowl, "Upper", new Vector3(0f, 0.03f, 0.1f));
        CarryInHands(handBowl, level.Player);

        var pickUp = PickUpPoint.Build(level, PickUpSpot);
        pickUp.HandBowl = handBowl;
        pickUp.BBowl = Bowl(root, "BBowl", TableTop + new Vector3(-0.45f, 0f, 0.2f));
        pickUp.GBowl = Bowl(root, "GBowl", TableTop + new Vector3(0.45f, 0f, 0.2f));
        pickUp.BBowl.SetActive(false);
        pickUp.GBowl.SetActive(false);
        var bus = Bus(root);
        pickUp.Bus = bus;
        pickUp.PickUpChanges = () =>
        {
            pickUp.BBowl?.SetActive(true);
            pickUp.GBowl?.SetActive(true);
            pickUp.Bus?.SetActive(true);
            pickUp.HandBowl?.SetActive(false);
        };

        var stop = root.World.CreateObject("BusStopVolume", root);
        stop.Transform.Position = StopVolumeSpot;
        var volume = stop.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1f, 3f, 3f);
        volume.Center = new Vector3(0f, 1.5f, 0f);
        stop.AddComponent<StopController>();

        var watch = root.World.CreateObject("SeatedChildren", root);
        var seated = watch.AddComponent<Level3ObjOff>();
        seated.LevelObjects = bus.FindChild("Passengers")!;
        seated.Player = stop;
    }

    /// <summary>A cereal bowl whose origin is its foot.</summary>
    private static SceneObject Bowl(SceneObject parent, string name, Vector3 localPosition)
    {
        var bowl = Part(parent, name, localPosition + new Vector3(0f, 0.04f, 0f), MeshPrimitives.Cylinder(0.14f, 0.08f), BowlColor);
        Part(bowl, "Cereal", new Vector3(0f, 0.035f, 0f), MeshPrimitives.Cylinder(0.12f, 0.02f), CerealColor);
        return bowl;
    }

    // The bus faces along its local +z, so the mover turns it to face the way it drives. It is
    // solid, moved as a kinematic body, and hidden until the pick-up brings it in.
    private static SceneObject Bus(SceneObject root)
    {
        var bus = Group(root, "Bus", BusStart);
        bus.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var body = bus.AddComponent<BoxCollider>();
        body.Size = new Vector3(BusWidth, 2.5f, BusLength);
        body.Center = new Vector3(0f, 1.55f, 0f);
        var rigidBody = bus.AddComponent<RigidBody>();
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        var mover = bus.AddComponent<PathMover>();
        mover.Waypoints = [Places.BusStopLane];
        mover.Speed = BusSpeed;
        mover.BrakingDistance = 10f;

        Part(bus, "Hull", new Vector3(0f, 1f, 0f), MeshPrimitives.Box(new Vector3(BusWidth, 1.4f, BusLength)), BusColor);
        Part(bus, "Stripe", new Vector3(0f, 0.75f, 0f), MeshPrimitives.Box(new Vector3(BusWidth + 0.02f, 0.14f, BusLength + 0.02f)), BusTrim);
        var windows = Group(bus, "Windows", new Vector3(0f, 2.05f, 0f));
        windows.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Box(new Vector3(BusWidth - 0.05f, 0.7f, BusLength - 0.1f));
        windows.GetComponent<MeshRenderer>()!.Material = BusGlass;
        for (var i = 0; i <= 4; i++)
        {
            var z = -BusLength / 2f + 0.1f + (i * (BusLength - 0.2f) / 4f);
            Part(bus, $"PillarWest{i}", new Vector3(-BusWidth / 2f + 0.06f, 2.05f, z), MeshPrimitives.Box(new Vector3(0.12f, 0.7f, 0.2f)), BusColor);
            Part(bus, $"PillarEast{i}", new Vector3(BusWidth / 2f - 0.06f, 2.05f, z), MeshPrimitives.Box(new Vector3(0.12f, 0.7f, 0.2f)), BusColor);
        }

        Part(bus, "Roof", new Vector3(0f, 2.5f, 0f), MeshPrimitives.Box(new Vector3(BusWidth, 0.2f, BusLength)), BusColor);
        Part(bus, "Sign", new Vector3(0f, 2.05f, BusLength / 2f), MeshPrimitives.Box(new Vector3(1.4f, 0.3f, 0.05f)), BusTrim);
        Part(bus, "LampWest", new Vector3(-0.9f, 0.8f, BusLength / 2f), MeshPrimitives.Sphere(0.12f), Color.FromHex("#FFF6C8"), glow: true);
        Part(bus, "LampEast", new Vector3(0.9f, 0.8f, BusLength / 2f), MeshPrimitives.Sphere(0.12f), Color.FromHex("#FFF6C8"), glow: true);
        foreach (var (x, z) in new[] { (-1f, -2.8f), (1f, -2.8f), (-1f, 2.8f), (1f, 2.8f) })
        {
            var wheel = Part(bus, $"Wheel{x}{z}", new Vector3(x * ((BusWidth / 2f) - 0.1f), 0.42f, z), MeshPrimitives.Cylinder(0.42f, 0.3f), BusTrim);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        // The children sit by the kerb-side windows, each on a seat whose back shows behind them,
        // so their heads and shoulders are seen through the glass above the sill.
        var passengers = Group(bus, "Passengers", Vector3.Zero);
        foreach (var (name, look, z) in new[] { ("BoyInBus", HumanoidLook.Boy, -0.9f), ("GirlInBus", HumanoidLook.Girl, 3f) })
        {
            var floor = SeatedHips - (HumanoidLayout.ChairSeatHeight * look.Size);
            Part(bus, name + "SeatBack", new Vector3(SeatX, SeatedHips + 0.2f, z - 0.3f), MeshPrimitives.Box(new Vector3(0.55f, 0.6f, 0.08f)), SeatColor);
            Passenger(passengers, name, look, new Vector3(SeatX, floor, z));
        }
        BusCamera(bus);
        bus.SetActive(false);
        return bus;
    }

    // A child facing the front of the bus, turned a little toward the window, seated with the
    // feet on the floor at the root (the sill hides the seat and the child's legs).
    private static void Passenger(SceneObject passengers, string name, HumanoidLook look, Vector3 feet)
    {
        var child = passengers.World.CreateObject(name, passengers);
        HumanoidRigBuilder.Build(child, look, ClipNames.Seated);
        child.Transform.LocalPosition = feet;
        child.Transform.LocalEulerAngles = new Vector3(0f, -20f, 0f);
    }

    private static void BusCamera(SceneObject bus)
    {
        // The rig stands behind what it follows, so it follows a point turned to look back at the
        // bus's kerb side: the camera sees the children in the windows as the bus pulls in.
        var sideView = Group(bus, "BusSideView", new Vector3(0f, 1.6f, 0f));
        sideView.Transform.LocalEulerAngles = new Vector3(0f, 140f, 0f);
        var eye = Group(bus, "BusCamera", new Vector3(-8f, 4.5f, 6f));
        var view = eye.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.Depth = 1;
        view.Enabled = false;
        var rig = eye.AddComponent<CarFollowCamera>();
        rig.target = sideView.Transform;
        rig.distance = 9f;
        rig.height = 2.5f;
        rig.rotationDamping = 1.5f;
        rig.heightDamping = 2f;
        var cut = eye.AddComponent<CameraCut>();
        cut.View = view;
        cut.DelaySeconds = CutDelaySeconds;
        cut.Seconds = CutSeconds;
    }
}
