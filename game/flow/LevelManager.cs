// Runs one level of "MainGame": reads the level to play, switches on its content and story,
// starts the countdown once the story is dismissed, offers the pause menu, and ends the level
// through the completion and failure routines that whoever sees the outcome starts on its own
// object. The first of those routines decides the level's outcome and the later ones do nothing;
// from then on the countdown stands still and Mom takes no input. A cut-scene holds the countdown
// and hides the play controls while it runs. Lives on "ScriptManager"; everything else reaches it
// through that object's name.
using System.Globalization;
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Flow;

public sealed class LevelManager : Behaviour
{
    public const float PlayingMusicVolume = 0.1f;

    public int CurrentLevel;
    public SceneObject[] Level = [];
    public Transform Player = null!;
    public SceneObject DialogBox = null!;
    public SceneObject PauseButton = null!;
    public SceneObject tcontainer = null!;
    public SceneObject joystick = null!;
    public SceneObject? map;
    public SceneObject? Bowl;
    public SceneObject? DOgFood;
    public SceneObject PausePanel = null!;
    public float MissionTime;
    public UiText TimerText = null!;
    public int Minutes;
    public int Seconds;
    public bool ActiveTimer;
    public SceneObject TimeContainer = null!;

    private int cutScenes;

    // The text is rebuilt only when a figure changes, so the countdown allocates nothing per frame.
    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;

    /// <summary>Raised at the end of the start step, once the level to play is known and switched on.</summary>
    public event Action? LevelChosen;

    /// <summary>Raised when the completion routine that decides the level records the time left, before its wait and fade.</summary>
    public event Action? LevelCompleted;

    /// <summary>Open while the level is played; Completed or Failed from the first end routine on, for good.</summary>
    public LevelOutcome Outcome { get; private set; }

    public bool IsDecided => Outcome != LevelOutcome.Open;

    /// <summary>True while a cut-scene has the view: the countdown holds and the play controls are hidden.</summary>
    public bool IsInCutScene => cutScenes > 0;

    /// <summary>Mom answers the controls and the countdown runs only while the level is open and no cut-scene runs.</summary>
    public bool TakesInput => !IsDecided && !IsInCutScene;

    /// <summary>The root of the level being played, or none while CurrentLevel names no root (before the start step).</summary>
    public SceneObject? CurrentLevelRoot => CurrentLevel >= 1 && CurrentLevel <= Level.Length ? Level[CurrentLevel - 1] : null;

    /// <summary>The rules of the level being played, from the world's level table; none while CurrentLevel names no level of it.</summary>
    public LevelRules? CurrentRules =>
        World.Services.TryGet<LevelTable>(out var levels) && levels.Contains(CurrentLevel) ? levels.For(CurrentLevel) : null;

    private SceneObject CurrentRoot => Level[CurrentLevel - 1];

    /// <summary>The story is over: after 0.5 s the player stands at the spawn point and the countdown runs.</summary>
    public IEnumerator<Wait> AfterStory()
    {
        yield return Wait.Seconds(0.5f);
        var spawn = CurrentRoot.FindChild(ObjectNames.SpawnPoint)!.Transform;
        Player.Position = spawn.Position;
        Player.Rotation = spawn.Rotation;
        DialogBox.SetActive(false);
        ActiveTimer = true;
        ShowPlayControls(true);
    }

    /// <summary>
    /// Completes an open level: records the time left at the moment it is started, then fades to the
    /// level-complete screen. Started on a level already decided, it does nothing.
    /// </summary>
    public IEnumerator<Wait> LevelComplete()
    {
        if (!Decide(LevelOutcome.Completed))
        {
            yield break;
        }

        SetMusicVolume(1f);
        World.Store.SetFloat(ProgressKeys.CompleteTime(CurrentLevel), MissionTime);
        World.Store.Save();
        LevelCompleted?.Invoke();
        yield return Wait.Seconds(3.0f);
        World.Fader.FadeTo(SceneNames.LevelComplete, Color.Black, 2f);
        AskForInterstitial();
    }

    /// <summary>Fails an open level for <paramref name="reason"/> and fades to the level-failed screen; a decided level stays as it is.</summary>
    public IEnumerator<Wait> LevelFailed(LevelFailReason reason)
    {
        if (!Decide(LevelOutcome.Failed))
        {
            yield break;
        }

        LevelFailure.Of(World).Record(reason);
        SetMusicVolume(1f);
        yield return Wait.Seconds(2.0f);
        World.Fader.FadeTo(SceneNames.LevelFailed, Color.Black, 2f);
        AskForInterstitial();
    }

    /// <summary>A cut-scene takes the view: the countdown holds and the joystick and touch pad hide until it ends.</summary>
    public void BeginCutScene()
    {
        cutScenes++;
        ShowSteering(false);
    }

    public void EndCutScene()
    {
        if (cutScenes == 0)
        {
            return;
        }

        cutScenes--;
        // Controls come back only to a level in play, not to one still in its story or already decided.
        if (cutScenes == 0 && ActiveTimer && !IsDecided)
        {
            ShowSteering(true);
        }
    }

    /// <summary>The hand button at the delivery point: the current level's delivery point on "EndPoint" delivers.</summary>
    public void EndLevel() => CurrentRoot.FindChild(ObjectNames.EndPoint)?.GetComponent<IDeliveryPoint>()?.HandBtnPressed();

    public void PauseButtonPressed()
    {
        PausePanel.SetActive(true);
        SetMusicVolume(1f);
        Time.TimeScale = 0f;
        AskForInterstitial();
    }

    public void ResumeButtonPressed()
    {
        Time.TimeScale = 1f;
        PausePanel.SetActive(false);
        SetMusicVolume(PlayingMusicVolume);
    }

    // Replay and main menu load at once: a fader would stand still at time scale 0.
    public void ReplayButtonPressed()
    {
        World.Scenes.Load(SceneNames.LoadingBuildIndex);
        SetMusicVolume(1f);
    }

    public void MainMenuButtonPressed()
    {
        SetMusicVolume(1f);
        World.Scenes.Load(SceneNames.MenuBuildIndex);
    }

    protected override void OnStart()
    {
        CurrentLevel = ReadCurrentLevel();
        LevelFailure.Of(World).Clear();
        LevelInitialization();
        MissionTime = ReadAllowedTime();
        ShowPlayControls(false);
        LevelChosen?.Invoke();
    }

    protected override void OnUpdate()
    {
        Timer();
        if (World.Input.WasPressed(Key.Escape))
        {
            PauseButtonPressed();
        }
    }

    private void LevelInitialization()
    {
        CurrentRoot.SetActive(true);
        DialogBox.FindChild("Typewriter (" + CurrentLevel.ToString(CultureInfo.InvariantCulture) + ")")!.SetActive(true);
    }

    private void Timer()
    {
        if (!ActiveTimer)
        {
            TimeContainer.SetActive(false);
            return;
        }

        // A decided level and a cut-scene keep the clock where it stands, still shown.
        var counting = TakesInput;
        if (counting)
        {
            MissionTime -= Time.DeltaTime;
        }

        (Minutes, Seconds) = CountdownText.Parts(MissionTime);
        ShowCountdown();
        TimeContainer.SetActive(true);
        if (counting && MissionTime < 1.0f)
        {
            StartRoutine(LevelFailed(LevelFailReason.TimeRanOut));
        }
    }

    private bool Decide(LevelOutcome outcome)
    {
        if (IsDecided)
        {
            return false;
        }

        Outcome = outcome;
        // Nothing is left to steer: the stick and the turn pad would only stand there, inert.
        ShowSteering(false);
        return true;
    }

    private void ShowCountdown()
    {
        if (Minutes == shownMinutes && Seconds == shownSeconds)
        {
            return;
        }

        shownMinutes = Minutes;
        shownSeconds = Seconds;
        TimerText.Text = CountdownText.For((60 * Minutes) + Seconds);
    }

    // A hand-edited store may name a level that does not exist; play level 1 rather than fail,
    // and store it so the result screens record the level that was played.
    // A stored time that is not a number, is infinite or is beyond a day cannot be counted down
    // and would make a level that never ends: that level's first-run time is used instead, as the
    // stars use it. Zero and negative times stay as stored and fail the level at once.
    private float ReadAllowedTime()
    {
        var stored = World.Store.GetFloat(ProgressKeys.Time(CurrentLevel));
        var allowed = LevelProgress.AllowedSeconds(World.Store, LevelTable.Of(World).For(CurrentLevel));
        if (!LevelProgress.IsCountable(stored))
        {
            Log.Write($"{ProgressKeys.Time(CurrentLevel)} {stored.ToString(CultureInfo.InvariantCulture)} is not a countdown time; playing with the first-run {allowed.ToString(CultureInfo.InvariantCulture)} s");
        }

        return allowed;
    }

    private int ReadCurrentLevel()
    {
        var stored = World.Store.GetInt(ProgressKeys.CurrentLevel);
        var levels = LevelTable.Of(World);
        if (levels.Contains(stored))
        {
            return stored;
        }

        Log.Write($"CurrentLevel {stored.ToString(CultureInfo.InvariantCulture)} is not a level (1 to {levels.Count}); playing level 1");
        World.Store.SetInt(ProgressKeys.CurrentLevel, 1);
        World.Store.Save();
        return 1;
    }

    private void ShowPlayControls(bool shown)
    {
        PauseButton.SetActive(shown);
        ShowSteering(shown);
    }

    private void ShowSteering(bool shown)
    {
        joystick.SetActive(shown);
        tcontainer.SetActive(shown);
    }

    private void SetMusicVolume(float volume)
    {
        if (Find(MusicManager.ObjectName)?.GetComponent<AudioPlayer>() is { } music)
        {
            music.Volume = volume;
        }
    }

    private void AskForInterstitial() => Find(ServiceObjects.AdsManagerName)?.GetComponent<AdsInappManager>()?.showInterstitialAd();
}
