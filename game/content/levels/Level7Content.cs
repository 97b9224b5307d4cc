// Level 7, "school": the boy has forgotten his lunch box. Mom starts on the pavement across from
// the school and brings it to his desk at the front of the classroom, where the delivery sets it
// down and Dad, come to fetch her, takes her place. The teacher walks the aisle behind the front
// row, texting, and touching her fails the level. A pupil at the back turns to face Mom and pelts
// her with paper balls; four of them hitting the teacher, who stops at each hit, also end the
// level, so standing with the teacher between Mom and the pupil wins too.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;
using static FamilyErrands.Game.Content.Levels.LevelParts;

namespace FamilyErrands.Game.Content.Levels;

public static class Level7Content
{
    private const float TeacherSpeed = 0.9f;
    private const float BallRadius = 0.08f;

    // The aisle between the front and middle rows of desks, wall to wall.
    private static readonly Vector3 AisleWestEnd = new(13.4f, 0f, -24.1f);
    private static readonly Vector3 AisleEastEnd = new(30.6f, 0f, -24.1f);
    private static readonly Vector3 TeacherStart = new(24f, 0f, -24.1f);
    // Behind a desk of the back row, facing the front.
    private static readonly Vector3 PupilSpot = new(20f, 0f, -26.6f);
    private static readonly Vector3 DeskTop = new(20.25f, 0.7f, -23.05f);
    private static readonly Vector3 DadSpot = new(21.3f, 0f, -21.2f);

    private static readonly Color LunchBoxColor = Color.FromHex("#3DA5D9");
    private static readonly Color LunchLidColor = Color.FromHex("#F7B32B");
    private static readonly Color PaperColor = Color.FromHex("#FAFAF5");

    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.AcrossFromTheSchool, 180f);

        var handBox = LunchBox(root, "HandLunchBox", Vector3.Zero);
        handBox.FindChild("Box")!.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        CarryInRightHand(handBox, level.Player);

        var delivery = DeliveryPoint.Build(level.EndPoint, Places.ClassroomDesk, level.HandButton);
        delivery.Mom = level.Player.Root;
        // Dad comes in as the lunch box lands on the desk, and the one in Mom's hand goes with her.
        var dadArrives = Group(root, "DadL07", Vector3.Zero);
        Person(dadArrives, "Dad", HumanoidLook.Dad, DadSpot, 200f);
        LunchBox(dadArrives, "LunchBox", DeskTop);
        dadArrives.AddComponent<HideWhenShown>().Hidden = handBox;
        dadArrives.SetActive(false);
        delivery.DadL07 = dadArrives;
        delivery.ClosingChanges = () =>
        {
            delivery.DadL07?.SetActive(true);
            delivery.Mom?.SetActive(false);
        };

        var firstEnd = EndVolume(root, "AisleWestEnd", AisleWestEnd, Tags.Destination);
        var secondEnd = EndVolume(root, "AisleEastEnd", AisleEastEnd, Tags.Destination1);
        WalkingTeacher.Build(root, TeacherStart, firstEnd, secondEnd, TeacherSpeed);
        PaperThrower.Build(root, "Pupil", PupilSpot, PaperBall(root));
    }

    // She turns back in these: reaching the first point's volume sends her to the second, and the other way round.
    private static SceneObject EndVolume(SceneObject root, string name, Vector3 spot, string tag)
    {
        var end = root.World.CreateObject(name, root);
        end.Tag = tag;
        end.Transform.Position = spot;
        var volume = end.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.6f;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        return end;
    }

    /// <summary>The crumpled paper ball the pupil throws: switched off, only its copies fly.</summary>
    private static SceneObject PaperBall(SceneObject root)
    {
        var ball = Part(root, "PaperBall", new Vector3(0f, -5f, 0f), MeshPrimitives.Sphere(BallRadius, 8, 5), PaperColor);
        ball.Tag = Tags.Ball;
        ball.AddComponent<SphereCollider>().Radius = BallRadius;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 0.05f;
        ball.AddComponent<PaperBall>();
        ball.SetActive(false);
        return ball;
    }

    /// <summary>A lunch box with a yellow lid, its origin at its bottom.</summary>
    private static SceneObject LunchBox(SceneObject parent, string name, Vector3 localPosition)
    {
        var holder = Group(parent, name, localPosition);
        var box = Group(holder, "Box", Vector3.Zero);
        Part(box, "Body", new Vector3(0f, 0.06f, 0f), MeshPrimitives.Box(new Vector3(0.28f, 0.12f, 0.2f)), LunchBoxColor);
        Part(box, "Lid", new Vector3(0f, 0.13f, 0f), MeshPrimitives.Box(new Vector3(0.29f, 0.03f, 0.21f)), LunchLidColor);
        Part(box, "Clasp", new Vector3(0f, 0.1f, 0.105f), MeshPrimitives.Box(new Vector3(0.06f, 0.04f, 0.01f)), LunchLidColor);
        return holder;
    }
}
