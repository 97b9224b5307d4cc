// A stand-in level scene, built by the test instead of the game's level builder and without the
// world around the levels: "ScriptManager" with the level controller, a level root a level
// of the game's table, with "SpawnPoint" and "EndPoint", and the story and controls the controller switches.
// The level to play is stored before the first frame, which starts the controller.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Support;

public sealed class StandInLevelScene
{
    /// <param name="onHubFirst">Adds components to "ScriptManager" before the level controller, to check that their order does not matter.</param>
    public StandInLevelScene(int level, float allowedSeconds = 100f, Action<SceneObject>? onHubFirst = null)
    {
        LevelNumber = level;
        Test = new TestWorld(
            (SceneNames.MainGame, _ => { }
        ),
            (SceneNames.LevelComplete, _ => { }
        ),
            (SceneNames.LevelFailed, _ => { }
        ));
        LevelBook.Install(World, LevelContent.Levels);
        Test.Store.SetInt(ProgressKeys.CurrentLevel, level);
        Test.Store.SetFloat(ProgressKeys.Time(level), allowedSeconds);
        World.Start();

        ScriptManager = World.CreateObject(ObjectNames.ScriptManager);
        onHubFirst?.Invoke(ScriptManager);
        Manager = ScriptManager.AddComponent<LevelManager>();
        Manager.Level = [.. Enumerable.Range(1, GameLevels.Count).Select(LevelRoot)];
        Manager.DialogBox = World.CreateObject("DialogBox");
        for (var n = 1; n <= GameLevels.Count; n++)
        {
            World.CreateObject("Typewriter (" + n.ToString(CultureInfo.InvariantCulture) + ")", Manager.DialogBox).SetActive(false);
        }

        Manager.Player = World.CreateObject("PlayerBody").Transform;
        Manager.PauseButton = World.CreateObject("PauseButton");
        Manager.joystick = World.CreateObject("joystick");
        Manager.tcontainer = World.CreateObject("tcontainer");
        Manager.PausePanel = World.CreateObject("PausePanel");
        Manager.TimeContainer = World.CreateObject("TimeContainer");
        Manager.TimerText = World.CreateObject("TimerText", Manager.TimeContainer).AddComponent<UiText>();
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public int LevelNumber { get; }

    public SceneObject ScriptManager { get; }

    public LevelManager Manager { get; }

    public SceneObject EndPoint => Manager.Level[LevelNumber - 1].FindChild("EndPoint")!;

    public string ActiveSceneName => World.Scenes.ActiveScene!.Name;

    private SceneObject LevelRoot(int n)
    {
        var root = World.CreateObject("Level" + n.ToString(CultureInfo.InvariantCulture));
        root.SetActive(false);
        World.CreateObject("SpawnPoint", root);
        World.CreateObject("EndPoint", root);
        return root;
    }
}
