// The autoplay bot: plays as a player would, through the same buttons and the same joystick. In a
// level it dismisses the story with the finish button, walks the player to the level's goal along
// the navigation mesh by pushing the real joystick, presses the hand button when it shows, waits
// for a sweeping camera to look away and for the people it must not touch to pass, and reports
// each level's result once its result screen has loaded. Playing the whole game it also presses
// "Play" on the menu, the current level's button on the level select and "Next level" on each
// result screen, and after the last level goes back to the level select.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Navigation;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class AutoplayBot : Behaviour
{
    private const float StorySeconds = 1.5f;
    private const float ReplanSeconds = 0.5f;
    // A player glances at a screen before pressing on.
    private const float ScreenSeconds = 1.5f;
    private const float AdCheckSeconds = 0.5f;
    private const string AdCloseButtonName = "AdCloseButton";

    private readonly List<Vector3> path = [];
    private readonly JoystickPilot pilot = new();
    private readonly HazardWatch hazards = new();
    private readonly CameraWatch cameras = new();
    private Scene? scene;
    private float sceneSeconds;
    private float sinceAdCheck;
    private float sinceReplan = float.MaxValue;
    private int pathIndex;
    private bool acted;
    private bool reported;
    private bool lastLevelPlayed;

    public AutoplayRun Run { get; set; }

    /// <summary>Raised with a line such as "level 1 complete with 63.2 s left" for every level played.</summary>
    public event Action<string>? Reported;

    /// <summary>Raised once when the bot is done.</summary>
    public event Action? Finished;

    public bool IsFinished { get; private set; }

    protected override void OnUpdate()
    {
        CloseAdverts();
        if (IsFinished)
        {
            return;
        }

        FollowScene();
        switch (World.Scenes.ActiveScene.Name)
        {
            case SceneNames.Menu when Run == AutoplayRun.WholeGame:
                PressOnce("PlayButton");
                break;
            case SceneNames.SelectLevel when Run == AutoplayRun.WholeGame:
                ChooseLevel();
                break;
            case SceneNames.MainGame:
                PlayLevel();
                break;
            case SceneNames.LevelComplete or SceneNames.LevelFailed:
                OnResultScreen();
                break;
        }
    }

    // A player closes an advert as soon as its close button shows; so does the bot, looking twice
    // a second of real time, so the pause menu's advert (shown at time scale 0) is closed too.
    private void CloseAdverts()
    {
        sinceAdCheck += Time.UnscaledDeltaTime;
        if (sinceAdCheck >= AdCheckSeconds)
        {
            sinceAdCheck = 0f;
            World.Ui.ClickByName(AdCloseButtonName);
        }
    }

    private void FollowScene()
    {
        var active = World.Scenes.ActiveScene;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            sceneSeconds = 0f;
            acted = false;
            reported = false;
            path.Clear();
            sinceReplan = float.MaxValue;
            return;
        }

        sceneSeconds += Time.UnscaledDeltaTime;
    }

    private void PressOnce(string button)
    {
        if (!acted && sceneSeconds >= ScreenSeconds)
        {
            acted = World.Ui.ClickByName(button);
        }
    }

    private void ChooseLevel()
    {
        if (lastLevelPlayed)
        {
            Reported?.Invoke(LevelSelectSummary());
            Finish();
            return;
        }

        // A fresh store has no current level yet, and a stored one may be no level or a locked one:
        // then the first, which is always open.
        var level = World.Store.GetInt(ProgressKeys.CurrentLevel);
        if (!LevelTable.Of(World).Contains(level) || LevelProgress.IsLocked(World.Store, level))
        {
            level = 1;
        }

        PressOnce("LevelButton" + level.ToString(CultureInfo.InvariantCulture));
    }

    private void PlayLevel()
    {
        var hub = Find(ObjectNames.ScriptManager);
        var level = hub?.GetComponent<LevelManager>();
        var player = hub?.GetComponent<PlayerController>();
        if (level is null || player?.PlayerBody is null)
        {
            return;
        }

        if (!level.ActiveTimer)
        {
            if (sceneSeconds >= StorySeconds)
            {
                World.Ui.ClickByName("FinishButton");
            }

            return;
        }

        var goal = CurrentGoal.Of(level);
        if (goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] })
        {
            World.Input.ScriptAxis = Vector2.Zero;
            if (!acted)
            {
                acted = World.Ui.ClickByName(ObjectNames.HandButton);
            }

            return;
        }

        if (acted || goal is null)
        {
            World.Input.ScriptAxis = Vector2.Zero;
            return;
        }

        Steer(level.CurrentLevel, player.PlayerBody, goal);
    }

    private void Steer(int level, Transform body, SceneObject goal)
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
        // Waiting for a camera to sweep past or a person to go by, the bot only turns toward its way on.
        var wait = cameras.ShouldWait(World, body.Position, path, pathIndex)
            || hazards.ShouldWait(World, level, body.Position, path, pathIndex);
        World.Input.ScriptAxis = wait ? stick with { Y = 0f } : stick;
    }

    private void OnResultScreen()
    {
        var levelNumber = World.Store.GetInt(ProgressKeys.CurrentLevel);
        var completed = World.Scenes.ActiveScene.Name == SceneNames.LevelComplete;
        if (!reported)
        {
            reported = true;
            World.Input.ScriptAxis = null;
            Reported?.Invoke(completed
                ? string.Create(CultureInfo.InvariantCulture, $"level {levelNumber} complete with {World.Store.GetFloat(ProgressKeys.CompleteTime(levelNumber)):0.0} s left")
                : $"level {levelNumber} failed");
        }

        if (Run == AutoplayRun.CurrentLevel || !completed)
        {
            Finish();
            return;
        }

        lastLevelPlayed = levelNumber >= LevelTable.Of(World).Count;
        PressOnce(lastLevelPlayed ? "MainMenuButton" : "NextButton");
    }

    // What the level select now shows: how many levels are open and each one's stars.
    private string LevelSelectSummary()
    {
        var store = World.Store;
        var unlocked = 0;
        var stars = new List<string>();
        var levels = LevelTable.Of(World);
        foreach (var level in levels.Levels)
        {
            unlocked += LevelProgress.IsLocked(store, level.Number) ? 0 : 1;
            stars.Add(LevelProgress.StarsShown(store, level).ToString(CultureInfo.InvariantCulture));
        }

        return $"level select: {unlocked.ToString(CultureInfo.InvariantCulture)} of {levels.Count.ToString(CultureInfo.InvariantCulture)} levels unlocked, stars {string.Join(' ', stars)}";
    }

    private void Finish()
    {
        IsFinished = true;
        World.Input.ScriptAxis = null;
        Finished?.Invoke();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
