// The real level scene: the whole game taken to "MainGame" (built by the game's own builder) at a
// chosen level, the way the --level jump does it, with handles on
// the level controller and a few helpers to play the story out and count fades.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Store;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Services;

namespace FamilyErrands.Tests.Support;

internal sealed class RealLevelScene
{
    private RealLevelScene(TestWorld test, LevelManager manager, RecordingAdMediation ads)
    {
        Test = test;
        Manager = manager;
        Ads = ads;
    }

    public TestWorld Test { get; }

    public LevelManager Manager { get; }

    /// <summary>The real local ad layer, with every call the game makes on it written down.</summary>
    public RecordingAdMediation Ads { get; }

    public string ActiveScene => Test.World.Scenes.ActiveScene.Name;

    public int Faders
    {
        get
        {
            var faders = new List<FadeOverlay>();
            Test.World.FindAll(faders);
            return faders.Count;
        }
    }

    /// <summary>
    /// Jumps to <paramref name="level"/> and runs until the level controller has started.
    /// <paramref name="prepare"/> edits the store before the level reads it; <paramref name="built"/>
    /// sees the level scene after it is built and before anything in it starts.
    /// </summary>
    public static RealLevelScene Start(int level, Action<ISettingsStore>? prepare = null, Action<Scene>? built = null)
    {
        var test = GameWorlds.Started();
        var ads = new RecordingAdMediation(test.World.Services.Get<IAdMediation>());
        test.World.Services.Register<IAdMediation>(ads);
        FamilyErrandsGame.JumpToLevel(test.World, level);
        prepare?.Invoke(test.Store);
        if (built is not null)
        {
            test.World.Scenes.SceneLoaded += scene =>
            {
                if (scene.Name == SceneNames.MainGame)
                {
                    built(scene);
                }
            };
        }

        for (var i = 0; i < 10 && test.World.Scenes.ActiveScene.Name != SceneNames.MainGame; i++)
        {
            test.Frames(1);
        }

        test.Frames(1);
        var manager = test.World.Find(ObjectNames.ScriptManager)!.GetComponent<LevelManager>()!;
        Assert.True(manager.IsStarted);
        return new RealLevelScene(test, manager, ads);
    }

    /// <summary>Presses the story's finish button and runs small frames until the countdown runs.</summary>
    public void FinishStory()
    {
        Assert.True(Test.World.Ui.ClickByName("FinishButton"));
        for (var i = 0; i < 100 && !Manager.ActiveTimer; i++)
        {
            Test.Frames(1, 0.01f);
        }

        Assert.True(Manager.ActiveTimer);
    }

    /// <summary>The line of the level-failed screen that says why the level failed.</summary>
    public string FailReasonShown => Test.World.Find("FailReasonText")!.GetComponent<UiText>()!.Text;

    public UiText StoryText => Test.World.Find("StoryText")!.GetComponent<UiText>()!;

    public void PressEscape() => Press(Key.Escape);

    /// <summary>One frame with the key going down; it is up again before the next.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Test.World.Input.SetKey(key, false);
    }

    /// <summary>One frame with the key going down; it stays down.</summary>
    public void Hold(Key key) => Test.KeyFrame(key, isDown: true);

    /// <summary>The object with this name anywhere in the scene, switched on or not.</summary>
    public SceneObject FindAny(string name)
    {
        static SceneObject? Search(SceneObject node, string name) =>
            node.Name == name ? node : node.Children.Select(child => Search(child, name)).FirstOrDefault(found => found is not null);

        return Test.World.Roots.Select(root => Search(root, name)).First(found => found is not null)!;
    }

    public bool IsActive(string name) => Test.World.Find(name) is not null;
}
