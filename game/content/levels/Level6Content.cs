// Level 6, "Dad's book, past the camera": Mom starts in the living room by the kitchen door with
// Dad's book in her hand and takes it through the kitchen and along the hall to the study. In the
// hall a surveillance camera on the north wall sweeps the hall with a red view beam; walking into
// the beam fails the level, so she waits for it to swing away. The delivery sets the book on the
// study desk and Dad takes her place at it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level6Content
{
    private const float BeamHeight = 1.8f;
    private const float CameraSweepWidth = 0.9f;

    private static readonly Vector3 ByTheKitchenDoor = new(-1.8f, 0f, 3.5f);
    private static readonly Vector3 DeskTop = new(8f, 0.76f, 14.9f);
    private static readonly Vector3 DadSpot = new(7.2f, 0f, 14.1f);
    // On the floor below the camera, at the hall side of its north wall; the beam reaches the south wall.
    private static readonly Vector3 CameraPivot = new(2f, 0f, 8.8f);
    private static readonly Vector3 CameraPost = new(2f, 1.2f, 9f);

    private static readonly Color CoverColor = Color.FromHex("#2E86AB");
    private static readonly Color PageColor = Color.FromHex("#FDF6E3");
    private static readonly Color CameraColor = Color.FromHex("#3A3F47");
    private static readonly Color LensColor = Color.FromHex("#FF3B30");
    private static readonly Material BeamMaterial = new(Color.FromHex("#FF5A4E").WithAlpha(0.22f));
    private static readonly Material BeamFloorMaterial = new(Color.FromHex("#FF3B30").WithAlpha(0.5f), Color.FromHex("#FF3B30"));

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(ByTheKitchenDoor, 90f);

        var handBook = Book(root, "HandBook", Vector3.Zero);
        handBook.FindChild("Body")!.Transform.LocalPosition = new Vector3(0f, -0.14f, 0f);
        CarryInRightHand(handBook, level.Player);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.Study, level.HandButton);
        delivery.Book = Book(root, "Book", DeskTop);
        delivery.Book.Transform.EulerAngles = new Vector3(90f, 20f, 0f);
        delivery.Book.AddComponent<HideWhenShown>().Hidden = handBook;
        delivery.Book.SetActive(false);
        delivery.Mom = level.Player.Root;
        delivery.DadL06 = Person(root, "DadL06", HumanoidLook.Dad, DadSpot, 20f);
        delivery.DadL06.SetActive(false);
        delivery.ClosingChanges = () =>
        {
            delivery.Book?.SetActive(true);
            delivery.DadL06?.SetActive(true);
            delivery.Mom?.SetActive(false);
        };

        SurveillanceCamera(root);
    }

    /// <summary>A closed book standing upright, its origin at its centre.</summary>
    private static SceneObject Book(SceneObject parent, string name, Vector3 localPosition)
    {
        var book = Group(parent, name, localPosition);
        var body = Part(book, "Body", Vector3.Zero, MeshPrimitives.Box(new Vector3(0.06f, 0.3f, 0.22f)), CoverColor);
        Part(body, "Pages", new Vector3(0f, 0f, 0.005f), MeshPrimitives.Box(new Vector3(0.045f, 0.28f, 0.22f)), PageColor);
        return book;
    }

    // A post on the hall's north wall holds the camera head; the head and its beam turn with the pivot.
    private static void SurveillanceCamera(SceneObject root)
    {
        Part(root, "CameraPost", CameraPost + new Vector3(0f, 0.55f, 0f), MeshPrimitives.Box(new Vector3(0.08f, 1.1f, 0.08f)), CameraColor);

        var pivot = Group(root, "CCTVPivot", CameraPivot);
        var head = Group(pivot, "CameraHead", new Vector3(0f, 2.25f, 0.05f));
        head.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        Part(head, "Housing", Vector3.Zero, MeshPrimitives.Box(new Vector3(0.22f, 0.2f, 0.42f)), CameraColor);
        Part(head, "Hood", new Vector3(0f, 0.12f, 0.04f), MeshPrimitives.Box(new Vector3(0.28f, 0.04f, 0.5f)), CameraColor);
        Part(head, "Lens", new Vector3(0f, 0f, 0.22f), MeshPrimitives.Sphere(0.07f), LensColor, glow: true);

        var beam = Group(pivot, "CCTV", new Vector3(0f, BeamHeight / 2f, 0.5f));
        var volume = beam.AddComponent<BoxCollider>();
        volume.Size = new Vector3(CameraSweepWidth, BeamHeight, 1f);
        volume.IsTrigger = true;
        var body = beam.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        beam.AddComponent<CCTV>();
        var glow = beam.AddComponent<MeshRenderer>();
        glow.Mesh = MeshPrimitives.Box(new Vector3(CameraSweepWidth, BeamHeight, 1f));
        glow.Material = BeamMaterial;
        var floor = Group(beam, "BeamFloor", new Vector3(0f, 0.03f - (BeamHeight / 2f), 0f));
        var stripe = floor.AddComponent<MeshRenderer>();
        stripe.Mesh = MeshPrimitives.Box(new Vector3(CameraSweepWidth, 0.02f, 1f));
        stripe.Material = BeamFloorMaterial;

        var sweep = pivot.AddComponent<CameraSweep>();
        sweep.CentreYaw = 180f;
        sweep.BeamWidth = CameraSweepWidth;
        sweep.Beam = beam.Transform;
    }
}
