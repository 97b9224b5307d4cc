// A started game taken straight to one of the menu or result screens, with the store prepared
// first, every ad call written down and handles on the two persistent audio players.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Store;
using FamilyErrands.Tests.Services;

namespace FamilyErrands.Tests.Support;

internal sealed class ScreenRun
{
    private ScreenRun(TestWorld test, RecordingAdMediation ads, RecordingUrlOpener links)
    {
        Test = test;
        Ads = ads;
        Links = links;
    }

    public TestWorld Test { get; }

    public RecordingAdMediation Ads { get; }

    public RecordingUrlOpener Links { get; }

    public ISettingsStore Store => Test.Store;

    public string ActiveScene => Test.World.Scenes.ActiveScene.Name;

    public AudioPlayer Music => Test.World.Find("MusicManager")!.GetComponent<AudioPlayer>()!;

    public AudioPlayer Effects => Test.World.Find("SoundManager")!.GetComponent<AudioPlayer>()!;

    /// <summary>Interstitials asked for: each request first asks whether one is ready.</summary>
    public int Interstitials => Ads.Count("IsInterstitialReady");

    public int Fades
    {
        get
        {
            var faders = new List<FadeOverlay>();
            Test.World.FindAll(faders);
            return faders.Count;
        }
    }

    /// <summary>
    /// Opens <paramref name="scene"/> after the entry scene has made the persistent objects;
    /// <paramref name="prepare"/> edits the store and the services before the screen starts.
    /// </summary>
    public static ScreenRun Open(string scene, Action<ScreenRun>? prepare = null)
    {
        var test = GameWorlds.Started();
        var ads = new RecordingAdMediation(test.World.Services.Get<IAdMediation>());
        test.World.Services.Register<IAdMediation>(ads);
        var links = new RecordingUrlOpener();
        test.World.Services.Register<IUrlOpener>(links);
        var run = new ScreenRun(test, ads, links);
        prepare?.Invoke(run);
        test.World.Scenes.Load(scene);
        test.Frames(2);
        Assert.Equal(scene, run.ActiveScene);
        return run;
    }

    public void Click(string name) => Assert.True(Test.World.Ui.ClickByName(name), $"no clickable {name}");

    public bool IsActive(string name) => Test.World.Find(name) is not null;

    /// <summary>Runs until the scene changes, at most <paramref name="seconds"/>.</summary>
    public void RunUntilSceneChanges(double seconds = 3)
    {
        var start = ActiveScene;
        var end = Test.World.Time.UnscaledTime + seconds;
        while (ActiveScene == start && Test.World.Time.UnscaledTime < end)
        {
            Test.Frames(1);
        }
    }

    /// <summary>Feeds one frame with the key held (it went down in this frame when it was up before).</summary>
    public void HoldKey(Key key) => Test.KeyFrame(key, isDown: true);

    public void ReleaseKey(Key key) => Test.KeyFrame(key, isDown: false);
}
