// First-run progress and the single persistent copy.
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Checks what starting the game does to the settings store: missing first-run keys are filled in
/// and saved once, while values already stored stay as they are. The save tests create a world,
/// write keys into its store, start the game and run two frames before reading the store back; the
/// keys must be written before the start to count as an earlier save. StoredEntries pictures the
/// store before and after, so a changed value shows. The remaining tests enter the entry scene
/// again to look for duplicate persistent objects, and time its stay on screen.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class GlobalGameObjectTests
{
    [Fact]
    public void AFreshStoreGetsTheThirtyOneDefaultsOnce()
    {
        var test = GameWorlds.Started();
        // One marker plus three keys (Locked, Time, MaxCompletedTime) for each of ten levels: 1 +
        // 3 * 10 = 31.
        Assert.Equal(31, test.Store.Count);
        Assert.Equal(0, test.Store.GetInt("Level1Locked"));
        Assert.Equal(1, test.Store.GetInt("Level2Locked"));
        Assert.Equal(1, test.Store.GetInt("Level10Locked"));
        Assert.Equal(170f, test.Store.GetFloat("Level10Time"));
        Assert.Equal(80f, test.Store.GetFloat("Level1Time"));
        Assert.Equal(0f, test.Store.GetFloat("Level7MaxCompletedTime"));
        Assert.True(test.Store.HasKey("Level10MaxCompletedTime"));
        Assert.False(test.Store.HasKey("CurrentLevel"));
        Assert.Equal(1, test.Store.SaveCount);
    }

    /// <summary>
    /// Neither marker value may lead the start to reset what is stored: level 2, opened beforehand
    /// against its default of locked, has to stay open.
    /// </summary>
    [Theory]
    [InlineData(24179)]
    [InlineData(0)]
    public void AStoreWithTheMarkerKeepsEveryKeyItHasAndGetsOnlyTheMissingOnes(int marker)
    {
        var test = GameWorlds.Create();
        test.Store.SetInt("settingsDone000019", marker);
        test.Store.SetInt("Level2Locked", 0);
        FamilyErrandsGame.Start(test.World);
        test.Frames(2);
        // Two of the keys were there already, so the start added the other 29 and saved them
        // together.
        Assert.Equal(31, test.Store.Count);
        Assert.Equal(marker, test.Store.GetInt("settingsDone000019"));
        Assert.Equal(0, test.Store.GetInt("Level2Locked"));
        Assert.Equal(1, test.Store.GetInt("Level3Locked"));
        Assert.Equal(80f, test.Store.GetFloat("Level1Time"));
        Assert.Equal(1, test.Store.SaveCount);
    }

    [Fact]
    public void ASaveMadeForNineLevelsKeepsItsProgressAndGetsTheTenthLockedWithItsTime()
    {
        var test = GameWorlds.Create();
        WriteProgressOfLevels(test.Store, 9);
        var before = StoredEntries(test.Store, 9);
        FamilyErrandsGame.Start(test.World);
        test.Frames(2);

        Assert.Equal(1, test.Store.GetInt("Level10Locked"));
        Assert.Equal(170f, test.Store.GetFloat("Level10Time"));
        Assert.True(test.Store.HasKey("Level10MaxCompletedTime"));
        Assert.Equal(0f, test.Store.GetFloat("Level10MaxCompletedTime"));
        Assert.Equal(before, StoredEntries(test.Store, 9));
        // The old save holds 1 marker, 27 level keys and the 3 that only play writes
        // (CurrentLevel, Level2CompleteTime, Star2), 31 in all; level 10's three keys make it 34.
        Assert.Equal(31 + 3, test.Store.Count);
        Assert.Equal(1, test.Store.SaveCount);
    }

    /// <summary>
    /// Here level 10 has only its Locked key. The start must fill in the time beside it without
    /// locking the level again, so missing keys are judged one by one and not level by level.
    /// </summary>
    [Fact]
    public void ASaveWhosePlayerFinishedItsLastLevelFindsTheNextOneOpen()
    {
        var test = GameWorlds.Create();
        WriteProgressOfLevels(test.Store, 9);
        test.Store.SetInt("Level10Locked", 0);
        FamilyErrandsGame.Start(test.World);
        test.Frames(2);

        Assert.Equal(0, test.Store.GetInt("Level10Locked"));
        Assert.Equal(170f, test.Store.GetFloat("Level10Time"));
    }

    [Fact]
    public void AStartWithEveryKeyPresentWritesNothing()
    {
        var test = GameWorlds.Create();
        WriteProgressOfLevels(test.Store, GameLevels.Count);
        var before = StoredEntries(test.Store, GameLevels.Count);
        FamilyErrandsGame.Start(test.World);
        test.Frames(2);

        Assert.Equal(before, StoredEntries(test.Store, GameLevels.Count));
        // With nothing missing, not even a save of unchanged values is made.
        Assert.Equal(0, test.Store.SaveCount);
    }

    // A player's save: the first-run keys of levels 1..count, the first levels played and opened,
    // level 3's allowed time from an older build, and the keys that only play writes.
    private static void WriteProgressOfLevels(MemorySettingsStore store, int count)
    {
        store.SetInt("settingsDone000019", 24179);
        for (var level = 1; level <= count; level++)
        {
            store.SetInt($"Level{level}Locked", level <= 3 ? 0 : 1);
            store.SetFloat($"Level{level}Time", level == 3 ? 95f : GameLevels.FirstRunSeconds(level));
            // Levels 1 and 2 get bests of 31.5 and 32.5, which differ from the default of 0, so an
            // overwrite would show.
            store.SetFloat($"Level{level}MaxCompletedTime", level <= 2 ? 30.5f + level : 0f);
        }

        store.SetFloat("Level2CompleteTime", 12.25f);
        store.SetFloat("Star2", 27.1f);
        store.SetInt("CurrentLevel", 3);
    }

    /// <summary>
    /// Reads each key as int, as float and for presence, so the picture needs no knowledge of a
    /// key's type and tells a stored zero from a missing key.
    /// </summary>
    private static List<string> StoredEntries(MemorySettingsStore store, int count)
    {
        var keys = new List<string> { "settingsDone000019", "CurrentLevel", "Level2CompleteTime", "Star2" };
        for (var level = 1; level <= count; level++)
        {
            keys.AddRange([$"Level{level}Locked", $"Level{level}Time", $"Level{level}MaxCompletedTime"]);
        }

        return keys.Select(key => $"{key}={store.GetInt(key)}/{store.GetFloat(key)}/{store.HasKey(key)}").ToList();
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
        // Still the one save of the first start: entering the scene again stores nothing more.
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
            // Destroyed roots are left out, so a second copy that has already been destroyed does
            // not fail the count.
            Assert.Equal(1, test.World.PersistentRoots.Count(root => root.Name == name && !root.IsDestroyed));
        }
    }

    [Fact]
    public void TheEntryScreenShowsEightSecondsThenFadesToTheMenu()
    {
        var test = GameWorlds.Started();
        // The screen still stands at 7.9 s; the further 1.4 s take the run to 9.3 s, enough for
        // the fade to end in the menu.
        test.Run(7.9, 1f / 60f);
        Assert.Equal(SceneNames.MenuLoading, test.World.Scenes.ActiveScene.Name);
        test.Run(1.4, 1f / 60f);
        Assert.Equal(SceneNames.Menu, test.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, test.World.Time.TimeScale);
    }
}
