// An eleventh level added from here alone, through one builder and one table row: the bot wins
// it, a save written by the ten-level game opens with it locked and given its time, and a builder
// that leaves out a case its components need stops the build naming the level and the case.
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels.Added;

/// <summary>
/// Adds JugLevel's row after the game's own level table and drives the result through GameWorlds,
/// without changing the table itself. The tests play the level with the bot, start the game over a
/// store filled by a ten-level game, look at its level-select button, and build it with one piece
/// missing. Keys, Copy and Entries serve the save test: they list a game's keys, carry them into
/// another store, and turn them into text that can be compared.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class EleventhLevelTests
{
    /// <summary>
    /// Taken from the table's length, so the added row is numbered next in order: ten rows give 11.
    /// </summary>
    private static readonly int Eleventh = LevelContent.Levels.Count + 1;

    private static LevelRow[] WithJug => [.. LevelContent.Levels, JugLevel.Row(Eleventh)];

    [Fact]
    public void TheBotCarriesTheJugToTheGardenAndWins()
    {
        var test = GameWorlds.Started(WithJug);

        // The bot gets 140 seconds, 20 more than the level allows.
        var result = BotRun.Level(test, Eleventh, JugLevel.AllowedSeconds + 20f);

        Assert.NotNull(result);
        Assert.StartsWith($"level {Eleventh} complete", result);
        Assert.Equal(SceneNames.LevelComplete, test.World.Scenes.ActiveScene.Name);
        // Half of the 120 allowed seconds, so the stored time must be above 60.
        Assert.True(test.Store.GetFloat(ProgressKeys.CompleteTime(Eleventh)) > 0.5f * JugLevel.AllowedSeconds);
        // The best time is compared only after two more frames, and must then equal the time of
        // this first win.
        test.Frames(2);
        Assert.Equal(test.Store.GetFloat(ProgressKeys.CompleteTime(Eleventh)), test.Store.GetFloat(ProgressKeys.MaxCompletedTime(Eleventh)));
    }

    [Fact]
    public void ASaveOfTheTenLevelGameGetsTheEleventhLockedWithItsTimeAndKeepsEverythingElse()
    {
        var old = GameWorlds.Started();
        old.Store.SetInt(ProgressKeys.Locked(2), 0);
        old.Store.SetFloat(ProgressKeys.MaxCompletedTime(1), 61.5f);
        old.Store.SetFloat(ProgressKeys.Time(3), 95f);
        old.Store.SetInt(ProgressKeys.CurrentLevel, 2);
        // Taken as text before the second game exists, so it can be compared after that game has
        // started over the copied values.
        var saved = Entries(old.Store, LevelContent.Levels.Count);
        Assert.False(old.Store.HasKey(ProgressKeys.Locked(Eleventh)));

        var updated = GameWorlds.Create(levels: WithJug);
        // The copy has to come before Start, so that the game starts on a store that already holds
        // a save. It stops at the tenth level, so the eleventh's entries checked below can only
        // come from the new game.
        Copy(old.Store, updated.Store, LevelContent.Levels.Count);
        FamilyErrandsGame.Start(updated.World);
        updated.Frames(2);

        Assert.Equal(1, updated.Store.GetInt(ProgressKeys.Locked(Eleventh)));
        Assert.Equal(JugLevel.AllowedSeconds, updated.Store.GetFloat(ProgressKeys.Time(Eleventh)));
        Assert.True(updated.Store.HasKey(ProgressKeys.MaxCompletedTime(Eleventh)));
        Assert.Equal(saved, Entries(updated.Store, LevelContent.Levels.Count));
        Assert.True(LevelProgress.IsLocked(updated.Store, Eleventh));
    }

    [Fact]
    public void TheLevelSelectShowsTheEleventhLevelLocked()
    {
        var test = GameWorlds.Started(WithJug);
        test.World.Scenes.Load(SceneNames.SelectLevel);
        test.Frames(2);

        var button = test.World.Find($"LevelButton{Eleventh}");
        Assert.NotNull(button);
        Assert.True(button.FindChild("Lock")!.ActiveSelf);
    }

    [Theory]
    [InlineData("delivery", "does not say what its delivery shows and hides: set GlowPoint.ClosingChanges")]
    [InlineData("pick-up", "does not say what its pick-up puts in her hands: set TriggerObject.PickUpChanges")]
    [InlineData("delivery point", "has no delivery point: build one on its EndPoint with DeliveryPoint.Build")]
    public void ABuilderThatLeavesOutACaseStopsTheBuildNamingTheLevelAndTheCase(string left, string message)
    {
        // Only the builder is replaced; the number and title stay, and the expected message starts
        // with them.
        var row = JugLevel.Row(Eleventh) with { Build = level => BuildLeavingOut(level, left) };
        var test = GameWorlds.Started([.. LevelContent.Levels, row]);

        // The jump and the first three frames are both inside, so the failure may surface in
        // either.
        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            FamilyErrandsGame.JumpToLevel(test.World, Eleventh);
            test.Frames(3);
        });

        Assert.StartsWith($"Level {Eleventh} \"Water for the garden\" {message}", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ATableWhoseRowsAreNotNumberedInOrderIsRefused()
    {
        // Row 11 carries the number 12, and Create itself must throw, before any game is started.
        var failure = Assert.Throws<ArgumentException>(() => GameWorlds.Create(levels: [.. LevelContent.Levels, JugLevel.Row(Eleventh + 1)]));

        Assert.Contains($"Row {Eleventh} of the level table is numbered {Eleventh + 1}", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without a delivery point nothing is built at all. Otherwise the whole level is built first
    /// and one of its change delegates is then cleared; any text but the two named here clears the
    /// pick-up's.
    /// </summary>
    private static void BuildLeavingOut(LevelContext level, string left)
    {
        if (left == "delivery point")
        {
            return;
        }

        JugLevel.Build(level);
        if (left == "delivery")
        {
            level.EndPoint.GetComponent<GlowPoint>()!.ClosingChanges = null;
        }
        else
        {
            level.Root.FindChild(ObjectNames.GlowPoint)!.GetComponent<TriggerObject>()!.PickUpChanges = null;
        }
    }

    // The keys a game of that many levels keeps, as this test wrote them and as the store holds them.
    private static string[] Keys(int count) =>
        [ProgressKeys.FirstRunMarker, ProgressKeys.CurrentLevel, .. Enumerable.Range(1, count).SelectMany(level => new[]
        {
            ProgressKeys.Locked(level), ProgressKeys.Time(level), ProgressKeys.MaxCompletedTime(level),
        })];

    /// <summary>
    /// The key's name decides its type: the lock, first-run and current-level entries go over as
    /// integers, the times as floats. A new integer key would need adding to the condition.
    /// </summary>
    private static void Copy(ISettingsStore from, ISettingsStore to, int count)
    {
        foreach (var key in Keys(count))
        {
            if (key.EndsWith("Locked", StringComparison.Ordinal) || key == ProgressKeys.FirstRunMarker || key == ProgressKeys.CurrentLevel)
            {
                to.SetInt(key, from.GetInt(key));
            }
            else
            {
                to.SetFloat(key, from.GetFloat(key));
            }
        }
    }

    /// <summary>
    /// Reads each key as integer, as float and for presence, so the comparison needs no knowledge
    /// of types and also notices a missing key.
    /// </summary>
    private static string[] Entries(ISettingsStore store, int count) =>
        [.. Keys(count).Select(key => $"{key}={store.GetInt(key)}/{store.GetFloat(key)}/{store.HasKey(key)}")];
}
