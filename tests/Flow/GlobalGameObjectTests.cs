// First-run progress and the single persistent copy.
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Starts the whole game in a test world and checks the progress written on a first run, the
/// persistent objects, and the timed change from the entry screen to the menu.
/// GlobalGameObject.instance is static, so the class joins a shared xUnit collection, whose tests
/// do not run in parallel with each other.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class GlobalGameObjectTests
{
    [Fact]
    public void AFreshStoreGetsTheThirtyOneDefaultsOnce()
    {
        var test = GameWorlds.Started();
        // The total fits three keys for each of ten levels plus the marker key.
        Assert.Equal(31, test.Store.Count);
        Assert.Equal(0, test.Store.GetInt("Level1Locked"));
        Assert.Equal(1, test.Store.GetInt("Level2Locked"));
        Assert.Equal(1, test.Store.GetInt("Level10Locked"));
        Assert.Equal(170f, test.Store.GetFloat("Level10Time"));
        Assert.Equal(80f, test.Store.GetFloat("Level1Time"));
        Assert.Equal(0f, test.Store.GetFloat("Level7MaxCompletedTime"));
        // A missing key also reads as 0, so HasKey is needed to show that the zero was stored.
        Assert.True(test.Store.HasKey("Level10MaxCompletedTime"));
        Assert.False(test.Store.HasKey("CurrentLevel"));
        Assert.Equal(1, test.Store.SaveCount);
    }

    [Theory]
    [InlineData(24179)]
    [InlineData(0)]
    public void AStoreWithTheMarkerIsLeftAlone(int marker)
    {
        // The world is created without being started, because the store has to be filled before
        // the game looks for the marker.
        var test = GameWorlds.Create();
        // The presence of the key decides, not its value, which is why a marker of 0 is tried as
        // well.
        test.Store.SetInt("settingsDone000019", marker);
        test.Store.SetInt("Level2Locked", 0);
        FamilyErrandsGame.Start(test.World);
        test.Frames(2);
        Assert.Equal(2, test.Store.Count);
        Assert.Equal(0, test.Store.GetInt("Level2Locked"));
        Assert.Equal(0, test.Store.SaveCount);
    }

    [Fact]
    public void ReenteringTheEntrySceneLeavesExactlyOneCopy()
    {
        var test = GameWorlds.Started();
        var first = GlobalGameObject.instance;
        test.World.Scenes.Load(SceneNames.MenuLoading);
        test.Frames(2);

        Assert.Same(first, GlobalGameObject.instance);
        var all = new List<GlobalGameObject>();
        test.World.FindAll(all);
        Assert.Single(all);
        // Still the one save from the first run, so entering the scene again wrote no defaults.
        Assert.Equal(1, test.Store.SaveCount);
    }

    [Fact]
    public void EveryPersistentObjectExistsOnceAfterTheEntrySceneIsEnteredAgain()
    {
        var test = GameWorlds.Started();
        test.World.Scenes.Load(SceneNames.Menu);
        test.Frames(2);
        test.World.Scenes.Load(SceneNames.MenuLoading);
        test.Frames(2);

        string[] names = ["GlobalGameObject", "MusicManager", "SoundManager", "PopupCanvas", "AdsInAppManager", "CrossPromotion"];
        foreach (var name in names)
        {
            // Destroyed roots are left out, so a removed second copy does not count.
            Assert.Equal(1, test.World.PersistentRoots.Count(root => root.Name == name && !root.IsDestroyed));
        }
    }

    [Fact]
    public void TheEntryScreenShowsEightSecondsThenFadesToTheMenu()
    {
        var test = GameWorlds.Started();
        test.Run(7.9, 1f / 60f);
        Assert.Equal(SceneNames.MenuLoading, test.World.Scenes.ActiveScene.Name);
        // Brings the total to 9.3 seconds, which leaves 1.3 after the eight for the fade and the
        // load.
        test.Run(1.4, 1f / 60f);
        Assert.Equal(SceneNames.Menu, test.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, test.World.Time.TimeScale);
    }
}
