// Level 1, "wake the children": Mom starts in the parents' bedroom; the boy and the girl are
// asleep in the children's room, where the delivery point glows between their beds. A toy robot
// on the toy box turns its head to watch her come in.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Levels;

/// <summary>
/// Sets up the level once, when Build is called with its context: the spawn, the delivery point,
/// two sleeping children and the robot. The children are stored on the GlowPoint that
/// DeliveryPoint.Build returns, and ClosingChanges holds the step that later fades them into their
/// waking clips.
/// </summary>
public static class Level1Content
{
    public static void Build(LevelContext level)
    {
        var root = level.Root;
        level.PlaceSpawn(Places.ParentsBedroom, 180f);
        var delivery = DeliveryPoint.Build(level.EndPoint, Places.ChildrensRoom, level.HandButton);
        delivery.Boy = Sleeper(root, "Boy", HumanoidLook.Boy, Places.BoysBed);
        delivery.Girl = Sleeper(root, "Girl", HumanoidLook.Girl, Places.GirlsBed);
        // Only stored here. The lambda reads Boy and Girl from the delivery when it runs, so both
        // must be set by then.
        delivery.ClosingChanges = () =>
        {
            GlowPoint.CrossFade(delivery.Boy, ClipNames.WakeUp);
            GlowPoint.CrossFade(delivery.Girl, ClipNames.WakeUp2);
        };
        ToyRobot(root, level.Player.Root.Transform);
    }

    private static SceneObject Sleeper(SceneObject root, string name, HumanoidLook look, Vector3 bed)
    {
        var child = root.World.CreateObject(name, root);
        HumanoidRigBuilder.Build(child, look, ClipNames.Sleep);
        Place(child, bed, 180f);
        return child;
    }

    private static void ToyRobot(SceneObject root, Transform player)
    {
        // The body's centre is half its height up, so this origin is the robot's foot, 0.6 above
        // the floor's zero.
        var robot = LevelParts.Group(root, "ToyRobot", new Vector3(0f, 0.6f, 15.4f));
        LevelParts.Part(robot, "Body", new Vector3(0f, 0.15f, 0f), MeshPrimitives.Box(new Vector3(0.3f, 0.3f, 0.22f)), Color.FromHex("#8ECAE6"));
        // Face and eyes hang on this group, so they turn together while the body stays still. The
        // eyes are on its +z side, standing 0.01 proud of the face.
        var head = LevelParts.Group(robot, "Head", new Vector3(0f, 0.42f, 0f));
        LevelParts.Part(head, "Face", Vector3.Zero, MeshPrimitives.Box(new Vector3(0.24f, 0.2f, 0.2f)), Color.FromHex("#BDE0FE"));
        LevelParts.Part(head, "Eyes", new Vector3(0f, 0.02f, 0.1f), MeshPrimitives.Box(new Vector3(0.16f, 0.04f, 0.02f)), Color.FromHex("#E63946"), glow: true);
        var watcher = head.AddComponent<LookAtTargetController>();
        watcher.Target = player;
        watcher.smooth = false;
    }

    private static void Place(SceneObject obj, Vector3 position, float yaw)
    {
        // World position and a yaw in degrees; pitch and roll are reset to zero.
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }
}
