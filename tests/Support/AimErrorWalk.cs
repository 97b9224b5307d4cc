// A player who follows the goal arrow but cannot aim: steers where the arrow over Mom's head points
// (the next corner of the way, eased as the arrow turns), or at the glowing goal once the arrow
// hides at it, always off by an aim error given in degrees, and writes down the seconds spent
// pushing forward while hardly moving ("stuck": under a tenth of walking speed). It waits for
// the camera as the bot does and for people judging the line it aims along, and presses the hand
// button when it shows. Off its line, it can still meet a passer-by the watch did not foresee; then,
// as a person would, it plays the level again, its error swinging a little later into each new try,
// its stuck seconds adding up over the tries. Once the level is won or lost, or while a cut-scene
// has the view, Mom takes no input and it lets go of the stick, as a person watching would.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Tests.Support;

public sealed class AimErrorWalk
{
    private const float FrameSeconds = 1f / 60f;
    private const float ReplanSeconds = 0.5f;
    private const float CornerReached = 0.4f;
    private const float StuckSpeed = PathAhead.WalkSpeed / 10f;

    // Longer than the watches look ahead at walking speed.
    private const float AimLineLength = 8f;

    private readonly List<Vector3> path = [];
    private readonly Vector3[] aimLine = new Vector3[2];
    private readonly JoystickPilot pilot = new();
    private readonly HazardWatch hazards = new();
    private readonly CameraWatch cameras = new();
    // Within this of its aim, a player holding forward while turning keeps walking.
    private const float WalksWhileTurningWithin = 60f;

    private readonly Func<float, float> aimErrorDegrees;
    private readonly bool walksWhileTurning;
    private const int MostTries = 3;

    // How much later into its swing the aim error is on each new try.
    private const float TryShiftSeconds = 1.7f;

    private int pathIndex;
    private float sinceReplan = float.MaxValue;

    private AimErrorWalk(Func<float, float> aimErrorDegrees, bool walksWhileTurning)
    {
        this.aimErrorDegrees = aimErrorDegrees;
        this.walksWhileTurning = walksWhileTurning;
    }

    /// <summary>Seconds pushed forward at under a tenth of walking speed.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>Whether the last try won the level.</summary>
    public bool Won { get; private set; }

    /// <summary>Why the last try failed; None when it won or was still playing after the most seconds.</summary>
    public LevelFailReason FailedBy { get; private set; }

    /// <summary>How many times the level was played.</summary>
    public int Tries { get; private set; }

    /// <summary>
    /// Plays <paramref name="level"/> with an aim error of <paramref name="aimErrorDegrees"/>(seconds
    /// into play), for at most <paramref name="mostSeconds"/> of play. With
    /// <paramref name="walksWhileTurning"/> it holds forward through its turns, as on a keyboard,
    /// instead of turning on the spot first.
    /// </summary>
    public static AimErrorWalk Play(int level, Func<float, float> aimErrorDegrees, bool walksWhileTurning, float mostSeconds)
    {
        var walk = new AimErrorWalk(aimErrorDegrees, walksWhileTurning);
        while (walk.Tries < MostTries && !walk.Won)
        {
            var scene = RealLevelScene.Start(level);
            scene.FinishStory();
            walk.Tries++;
            walk.path.Clear();
            walk.sinceReplan = float.MaxValue;
            walk.Run(scene, mostSeconds);
        }

        return walk;
    }

    private void Run(RealLevelScene scene, float mostSeconds)
    {
        var world = scene.Test.World;
        var player = world.Find(ObjectNames.ScriptManager)!.GetComponent<PlayerController>()!;
        var body = player.PlayerBody!;
        var arrow = world.Find(GoalArrow.ObjectName)!;
        var pressed = false;
        for (var played = 0f; played < mostSeconds && world.Scenes.ActiveScene.Name == SceneNames.MainGame; played += FrameSeconds)
        {
            var goal = CurrentGoal.Of(scene.Manager);
            var stick = Vector2.Zero;
            if (goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] })
            {
                pressed = pressed || world.Ui.ClickByName(ObjectNames.HandButton);
            }
            else if (goal is not null && !pressed && scene.Manager is { ActiveTimer: true, TakesInput: true })
            {
                stick = Steer(world, scene.Manager.CurrentLevel, body, goal, arrow, played);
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
        Won = world.Scenes.ActiveScene.Name == SceneNames.LevelComplete;
        FailedBy = world.Scenes.ActiveScene.Name == SceneNames.LevelFailed ? LevelFailure.Of(world).Reason : LevelFailReason.None;
    }

    private Vector2 Steer(World world, int level, Transform body, SceneObject goal, SceneObject arrow, float played)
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

        // The arrow's tip points along its back.
        var shown = arrow.ActiveInHierarchy ? -Flat(arrow.Transform.Forward) : Flat(goal.Transform.Position - body.Position);
        var aim = Vector3.Transform(shown, Quaternion.CreateFromAxisAngle(Vector3.UnitY, aimErrorDegrees(played + ((Tries - 1) * TryShiftSeconds)) * MathUtil.Deg2Rad));
        var stick = pilot.StickTowards(body.Forward, aim, Flat(goal.Transform.Position - body.Position).Length());
        if (walksWhileTurning && Vector3.Dot(Vector3.Normalize(Flat(body.Forward)), Vector3.Normalize(aim)) > MathF.Cos(WalksWhileTurningWithin * MathUtil.Deg2Rad))
        {
            stick.Y = 1f;
        }

        // The camera is timed along the route; people are judged on the line it will really walk, along its aim.
        aimLine[0] = body.Position;
        aimLine[1] = body.Position + (Vector3.Normalize(aim) * AimLineLength);
        var wait = cameras.ShouldWait(world, body.Position, path, pathIndex) || hazards.ShouldWait(world, level, body.Position, aimLine, 1);
        return wait ? stick with { Y = 0f } : stick;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
