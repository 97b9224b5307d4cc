// A player who knows the way but cannot aim: walks each level's route corner to corner as the bot
// does, but always points the stick off the true heading by an error that swings between plus and
// minus the given degrees, and writes down the seconds spent pushing forward while hardly moving
// ("stuck": under a tenth of walking speed). It waits for cameras and people as the bot does and
// presses the hand button when it shows.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Tests.Support;

public sealed class AimErrorWalk
{
    private const float FrameSeconds = 1f / 60f;
    private const float ReplanSeconds = 0.5f;
    private const float CornerReached = 0.4f;
    private const float StuckSpeed = PathAhead.WalkSpeed / 10f;

    private readonly List<Vector3> path = [];
    private readonly JoystickPilot pilot = new();
    private readonly HazardWatch hazards = new();
    private readonly CameraWatch cameras = new();
    private readonly Func<float, float> aimErrorDegrees;
    private int pathIndex;
    private float sinceReplan = float.MaxValue;

    private AimErrorWalk(Func<float, float> aimErrorDegrees) => this.aimErrorDegrees = aimErrorDegrees;

    /// <summary>Seconds pushed forward at under a tenth of walking speed.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>The scene the level ended on ("LevelComplete", "LevelFailed"), or "MainGame" when time ran out first.</summary>
    public string EndScene { get; private set; } = "";

    /// <summary>
    /// Plays <paramref name="level"/> with an aim error of <paramref name="aimErrorDegrees"/>(seconds
    /// into play), for at most <paramref name="mostSeconds"/> of play.
    /// </summary>
    public static AimErrorWalk Play(int level, Func<float, float> aimErrorDegrees, float mostSeconds)
    {
        var scene = RealLevelScene.Start(level);
        scene.FinishStory();
        var walk = new AimErrorWalk(aimErrorDegrees);
        walk.Run(scene, mostSeconds);
        return walk;
    }

    private void Run(RealLevelScene scene, float mostSeconds)
    {
        var world = scene.Test.World;
        var player = world.Find(ObjectNames.ScriptManager)!.GetComponent<PlayerController>()!;
        var body = player.PlayerBody!;
        var pressed = false;
        for (var played = 0f; played < mostSeconds && world.Scenes.ActiveScene.Name == SceneNames.MainGame; played += FrameSeconds)
        {
            var goal = CurrentGoal.Of(scene.Manager);
            var stick = Vector2.Zero;
            if (goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] })
            {
                pressed = pressed || world.Ui.ClickByName(ObjectNames.HandButton);
            }
            else if (goal is not null && !pressed && scene.Manager.ActiveTimer)
            {
                stick = Steer(world, scene.Manager.CurrentLevel, body, goal, played);
            }

            world.Input.ScriptAxis = stick;
            var before = Flat(body.Position);
            scene.Test.Frames(1, FrameSeconds);
            var speed = (Flat(body.Position) - before).Length() / FrameSeconds;
            if (player.AxisY > 0f && speed < StuckSpeed && world.Scenes.ActiveScene.Name == SceneNames.MainGame)
            {
                StuckSeconds += FrameSeconds;
            }
        }

        world.Input.ScriptAxis = null;
        EndScene = world.Scenes.ActiveScene.Name;
    }

    private Vector2 Steer(World world, int level, Transform body, SceneObject goal, float played)
    {
        sinceReplan += FrameSeconds;
        if (sinceReplan >= ReplanSeconds || pathIndex >= path.Count)
        {
            sinceReplan = 0f;
            path.Clear();
            pathIndex = 1;
            NavWorld.Of(world).Mesh?.FindPath(body.Position, goal.Transform.Position, path);
        }

        while (pathIndex < path.Count - 1 && Flat(path[pathIndex] - body.Position).Length() < CornerReached)
        {
            pathIndex++;
        }

        if (pathIndex >= path.Count)
        {
            return Vector2.Zero;
        }

        var aim = Vector3.Transform(Flat(path[pathIndex] - body.Position), Quaternion.CreateFromAxisAngle(Vector3.UnitY, aimErrorDegrees(played) * MathUtil.Deg2Rad));
        var stick = pilot.StickTowards(body.Forward, aim, Flat(goal.Transform.Position - body.Position).Length());
        var wait = cameras.ShouldWait(world, body.Position, path, pathIndex) || hazards.ShouldWait(world, level, body.Position, path, pathIndex);
        return wait ? stick with { Y = 0f } : stick;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
