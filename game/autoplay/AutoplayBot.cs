// The autoplay bot: plays as a player would, through the same buttons and the same joystick. In a
// level it dismisses the story with the finish button and leaves the play to its ILevelPlay (the
// route bot's walk on the navigation mesh, or a person's play from what the screen shows), and
// reports each level's result once its result screen has loaded. Playing the whole game it also presses
// "Play" on the menu, the current level's button on the level select and "Next level" on each
// result screen, and after the last level goes back to the level select.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Autoplay;

public sealed class AutoplayBot : Behaviour
{
    // A player glances at a screen before pressing on.
    private const float ScreenSeconds = 1.5f;
    private const float AdCheckSeconds = 0.5f;
    private const string AdCloseButtonName = "AdCloseButton";

    private Scene? scene;
    private float sceneSeconds;
    private float sinceAdCheck;
    private bool acted;
    private bool reported;
    private bool lastLevelPlayed;

    public AutoplayRun Run { get; set; }

    /// <summary>Who plays the levels; the route bot unless told otherwise.</summary>
    public ILevelPlay Play { get; set; } = new RoutePlay();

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
            Play.Begin();
            return;
        }

        sceneSeconds += Time.UnscaledDeltaTime;
    }

    private bool ReadyToPress => !acted && sceneSeconds >= ScreenSeconds;

    private void PressOnce(string button)
    {
        if (ReadyToPress)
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

        // The button's name is only made once the bot is to press it, not every frame it glances.
        if (!ReadyToPress)
        {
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
            if (sceneSeconds >= Play.StorySeconds)
            {
                World.Ui.ClickByName("FinishButton");
            }

            return;
        }

        Play.Play(World, level, player);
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
            if (Play.Afterword(levelNumber) is { } afterword)
            {
                Reported?.Invoke(afterword);
            }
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
}
