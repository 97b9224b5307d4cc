// The 3D side of "MainGame": the neighbourhood, the sun, the player character with her
// controller, the follow camera, the direction arrow with the route waypoint it aims at, and the
// levels' content; the joystick and the touch pad are bound to the player and the hand button
// answers to E and Space. The player's
// body carries the contact sensor and the camera the volume that hides walls in its line of sight.
// A story camera frames Mom at the spawn point while the level's story is read.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Content.Scenes;

public static class MainGameWorld
{
    public const string RouteWaypointName = "RouteWaypoint";

    public static void Build(Scene scene, LevelManager manager, SceneObject canvas)
    {
        var plan = WorldPlan.Neighbourhood();
        WorldBuilder.Build(scene, plan);
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<SunLight>().Intensity = 0.5f;
        sun.AddComponent<RenderSettings>().Environment = LightingEnvironment.Default with
        {
            AmbientSky = new Color(0.64f, 0.68f, 0.74f),
            AmbientGround = new Color(0.46f, 0.43f, 0.39f),
        };

        var playerRig = PlayerCharacter.Build(scene);
        var player = playerRig.Root.Transform;
        manager.Player = player;
        manager.SceneObject.AddComponent<PlayerController>().PlayerBody = player;
        player.Owner.AddComponent<CollisionDetector>();
        manager.SceneObject.AddComponent<StartAtSpawnPoint>();
        BindControls(manager);
        var eye = FollowCamera(scene, player);
        StoryCamera(scene, manager, player);
        Map(canvas, plan, player, eye);
        GuideToTheGoal(scene, player);

        var handButton = canvas.FindChild(ObjectNames.HandButton)!;
        var keys = handButton.AddComponent<UiKeyBinding>();
        keys.Keys.Add(Key.E);
        keys.Keys.Add(Key.Space);
        // Gamepad A arrives as Enter; the play view holds no focus for it to press instead.
        keys.Keys.Add(Key.Enter);
        LevelContent.Build(manager, handButton, playerRig);
    }

    // Turned with the follow camera, its view cone up the map, so the map and the screen agree.
    private static void Map(SceneObject canvas, WorldPlan plan, Transform player, Camera eye)
    {
        var frame = UiFactory.Rect(canvas.FindChild(GameHud.MapLayerName) ?? canvas, "Minimap", new Vector2(0.015f, 0.03f), new Vector2(300f, 300f));
        var map = frame.SceneObject.AddComponent<Minimap>();
        map.Target = player;
        map.ViewRadius = 14f;
        map.ViewFrom = eye.Transform;
        // Half the horizontal view of the camera's 55 degrees upright on a 16:9 window.
        map.ViewHalfAngle = 43f;
        MinimapLayout.Fill(map, plan);
        var marker = player.Owner.AddComponent<MinimapMarker>();
        marker.Color = Palette.Berry;
        marker.ShowsHeading = true;
        marker.Size = 30f;
    }

    // The arrow over her head aims at the next corner of the walkable route, not through walls.
    private static void GuideToTheGoal(Scene scene, Transform player)
    {
        var arrow = GoalArrow.Build(scene, player);
        var waypoint = scene.CreateObject(RouteWaypointName).AddComponent<RouteWaypoint>();
        waypoint.Traveller = player;
        waypoint.HeightOf = arrow.Transform;
        var tracker = arrow.SceneObject.AddComponent<GoalTracker>();
        tracker.Turner = arrow;
        tracker.Waypoint = waypoint;
    }

    private static void BindControls(LevelManager manager)
    {
        manager.joystick.AddComponent<PlayerInputBinding>();
        manager.tcontainer.AddComponent<PlayerInputBinding>();
    }

    private static Camera FollowCamera(Scene scene, Transform player)
    {
        var eye = scene.CreateObject("PlayerCamera");
        eye.Transform.Position = player.Position + new Vector3(0f, 5.5f, -5.5f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        var rig = eye.AddComponent<CameraScript>();
        rig.Target = player;
        rig.PlayerCam = camera;
        rig.MinDistance = 5f;
        rig.MaxDistance = 8f;
        rig.CameraMinimumHeight = 7f;
        rig.CameraMaximumHeight = 9f;
        var reset = eye.AddComponent<FollowCameraReset>();
        reset.Rig = rig;
        reset.BehindDistance = 5f;
        reset.Height = 7.5f;
        eye.AddComponent<ViewBlockedPull>().Rig = rig;
        // At rest until a level raises it.
        eye.AddComponent<CameraShake>().camTransform = eye.Transform;
        SceneryHiding(scene, eye, rig, player);
        return camera;
    }

    // While the story is read, a low, close rig frames Mom at the spawn point from knee height, so
    // she stands above the story box: from her front-left where nothing stands in the way, else
    // from the nearest open side.
    private static void StoryCamera(Scene scene, LevelManager manager, Transform player)
    {
        var mark = scene.CreateObject("StoryCameraMark", player.Owner);
        mark.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var eye = scene.CreateObject("StoryCamera");
        eye.Transform.Position = player.Position + new Vector3(0f, 4f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Depth = 2;
        var rig = eye.AddComponent<SmoothFollowCamera>();
        rig.target = mark.Transform;
        rig.distance = 4f;
        rig.height = 0.6f;
        rig.rotationDamping = 0.8f;
        rig.heightDamping = 1.2f;
        var story = eye.AddComponent<StoryCamera>();
        story.View = camera;
        story.Level = manager;
        story.Rig = rig;
        story.WantedTurn = 150f;
    }

    // A thin volume along the camera's line of sight hides the walls that would stand between the
    // camera and the player. It reaches from just before the lens to half a metre past her feet at
    // the rig's closest (it keeps its distance and never comes below its lowest height), so a wall
    // she stands against hides too, and its length follows the rig's numbers.
    private static void SceneryHiding(Scene scene, SceneObject eye, CameraScript rig, Transform player)
    {
        const float LensClearance = 1f;
        const float PastTheFeet = 0.5f;
        var far = MathF.Max(rig.MinDistance, rig.CameraMinimumHeight) + PastTheFeet;
        var volume = scene.CreateObject("SightVolume", eye);
        volume.Transform.LocalPosition = new Vector3(0f, 0f, (LensClearance + far) / 2f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.6f, far - LensClearance);
        box.IsTrigger = true;
        var body = volume.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var hiding = volume.AddComponent<collision>();
        hiding.Camera1 = eye.Transform;
        hiding.rayCAsttarget = player;
    }
}
