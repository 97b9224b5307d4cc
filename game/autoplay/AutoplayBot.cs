// The autoplay bot: plays the current level as a player would. It dismisses the story with the
// finish button, walks the player to the level's goal along the navigation mesh by pushing the
// real joystick (the same input path as the keyboard and the pad), presses the hand button when
// it shows, waits for a sweeping camera to look away, and reports once a result screen has loaded.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class AutoplayBot : Behaviour
{
    private const float StorySeconds = 1.5f;
    private const float ReplanSeconds = 0.5f;
    private const float AdCheckSeconds = 0.5f;
    private const string AdCloseButtonName = "AdCloseButton";

    private readonly List<Vector3> path = [];
    private readonly JoystickPilot pilot = new();
    private float storyElapsed;
    private float sinceReplan = float.MaxValue;
    private float sinceAdCheck = float.MaxValue;
    private int pathIndex;
    private bool pressedHand;

    /// <summary>Raised once with a line such as "level 1 complete with 63.2 s left".</summary>
    public event Action<string>? Finished;

    public bool IsFinished { get; private set; }

    protected override void OnUpdate()
    {
        // A player closes an advert as soon as its close button shows; so does the bot, looking twice
        // a second of real time, so the pause menu's advert (shown at time scale 0) is closed too.
        sinceAdCheck += Time.UnscaledDeltaTime;
        if (sinceAdCheck >= AdCheckSeconds)
        {
            sinceAdCheck = 0f;
            World.Ui.ClickByName(AdCloseButtonName);
        }

        if (IsFinished)
        {
            return;
        }

        switch (World.Scenes.ActiveScene.Name)
        {
            case SceneNames.MainGame:
                PlayLevel();
                break;
            case SceneNames.LevelComplete or SceneNames.LevelFailed:
                Report();
                break;
        }
    }

    private void PlayLevel()
    {
        var hub = Find(LevelManager.ObjectName);
        var level = hub?.GetComponent<LevelManager>();
        var player = hub?.GetComponent<PlayerController>();
        if (level is null || player?.PlayerBody is null)
        {
            return;
        }

        if (!level.ActiveTimer)
        {
            storyElapsed += Time.DeltaTime;
            if (storyElapsed >= StorySeconds)
            {
                World.Ui.ClickByName("FinishButton");
            }

            return;
        }

        var goal = CurrentGoal.Of(level);
        if (goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] })
        {
            World.Input.ScriptAxis = Vector2.Zero;
            if (!pressedHand)
            {
                pressedHand = World.Ui.ClickByName("HandButton");
            }

            return;
        }

        if (pressedHand || goal is null)
        {
            World.Input.ScriptAxis = Vector2.Zero;
            return;
        }

        Steer(player.PlayerBody, goal);
    }

    private void Steer(Transform body, SceneObject goal)
    {
        sinceReplan += Time.DeltaTime;
        if (sinceReplan >= ReplanSeconds || pathIndex >= path.Count)
        {
            sinceReplan = 0f;
            path.Clear();
            pathIndex = 1;
            NavWorld.Of(World).Mesh?.FindPath(body.Position, goal.Transform.Position, path);
        }

        while (pathIndex < path.Count - 1 && Flat(path[pathIndex] - body.Position).Length() < 0.4f)
        {
            pathIndex++;
        }

        var stick = pathIndex < path.Count
            ? pilot.StickTowards(body.Forward, Flat(path[pathIndex] - body.Position), Flat(goal.Transform.Position - body.Position).Length())
            : Vector2.Zero;
        // Waiting for a camera to sweep past, the bot only turns toward its way on.
        World.Input.ScriptAxis = CameraWatch.ShouldWait(World, body.Position, path, pathIndex) ? stick with { Y = 0f } : stick;
    }

    private void Report()
    {
        IsFinished = true;
        World.Input.ScriptAxis = null;
        var levelNumber = World.Store.GetInt(ProgressKeys.CurrentLevel);
        var line = World.Scenes.ActiveScene.Name == SceneNames.LevelComplete
            ? string.Create(CultureInfo.InvariantCulture, $"level {levelNumber} complete with {World.Store.GetFloat(ProgressKeys.CompleteTime(levelNumber)):0.0} s left")
            : $"level {levelNumber} failed";
        Finished?.Invoke(line);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
