// The route bot's way through a level: it walks the player to the level's goal along the
// navigation mesh by pushing the real joystick, presses the hand button when the goal's button
// shows, and waits for a sweeping camera to look away and for the people it must not touch to pass.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class RoutePlay : ILevelPlay
{
    private const float ReplanSeconds = 0.5f;

    private readonly List<Vector3> path = [];
    private readonly JoystickPilot pilot = new();
    private readonly HazardWatch hazards = new();
    private readonly CameraWatch cameras = new();
    private float sinceReplan = float.MaxValue;
    private int pathIndex;
    private bool pressed;

    public float StorySeconds => 1.5f;

    public void Begin()
    {
        pressed = false;
        path.Clear();
        sinceReplan = float.MaxValue;
    }

    public void Play(World world, LevelManager level, PlayerController player)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(player);
        var goal = CurrentGoal.Of(level);
        if (goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] })
        {
            world.Input.ScriptAxis = Vector2.Zero;
            if (!pressed)
            {
                pressed = world.Ui.ClickByName(ObjectNames.HandButton);
            }

            return;
        }

        if (pressed || goal is null || player.PlayerBody is not { } body)
        {
            world.Input.ScriptAxis = Vector2.Zero;
            return;
        }

        Steer(world, level.CurrentLevel, body, goal);
    }

    public string? Afterword(int level) => null;

    private void Steer(World world, int level, Transform body, SceneObject goal)
    {
        sinceReplan += world.Time.DeltaTime;
        if (sinceReplan >= ReplanSeconds || pathIndex >= path.Count)
        {
            sinceReplan = 0f;
            path.Clear();
            pathIndex = 1;
            NavWorld.Of(world).Mesh?.FindPath(body.Position, goal.Transform.Position, path);
        }

        while (pathIndex < path.Count - 1 && Flat(path[pathIndex] - body.Position).Length() < 0.4f)
        {
            pathIndex++;
        }

        var stick = pathIndex < path.Count
            ? pilot.StickTowards(body.Forward, Flat(path[pathIndex] - body.Position), Flat(goal.Transform.Position - body.Position).Length())
            : Vector2.Zero;
        // Waiting for a camera to sweep past or a person to go by, the bot only turns toward its way on.
        var wait = cameras.ShouldWait(world, body.Position, path, pathIndex)
            || hazards.ShouldWait(world, level, body.Position, path, pathIndex);
        world.Input.ScriptAxis = wait ? stick with { Y = 0f } : stick;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
