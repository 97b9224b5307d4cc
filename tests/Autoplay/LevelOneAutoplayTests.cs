// The bot plays level 1 headless through the real joystick binding and finishes it well inside
// the time: two stars or more.
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

/// <summary>
/// Starts the game, jumps to level 1 and lets the bot play until it reports a result, then checks
/// the report, the active scene and the stored progress. The class belongs to the GameStatics
/// collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class LevelOneAutoplayTests
{
    [Fact]
    public void TheBotWakesTheChildrenWithMoreThanSixtyPercentOfTheTimeLeft()
    {
        var test = GameWorlds.Started();
        FamilyErrandsGame.JumpToLevel(test.World, 1);
        string? result = null;
        FamilyErrandsGame.EnableAutoplay(test.World, line => result = line);

        // Unscaled time also advances while the game is paused, so a bot that gets stuck ends the
        // loop at 100 s and fails the null check.
        while (result is null && test.World.Time.UnscaledTime < 100)
        {
            test.Frames(1, 1f / 60f);
        }

        Assert.NotNull(result);
        Assert.StartsWith("level 1 complete", result);
        Assert.Equal(SceneNames.LevelComplete, test.World.Scenes.ActiveScene.Name);
        // The stored value is the time left, so more than 0.6 × 80 = 48 s must remain.
        Assert.True(test.Store.GetFloat(ProgressKeys.CompleteTime(1)) > 0.6f * 80f, $"only {test.Store.GetFloat(ProgressKeys.CompleteTime(1))} s left");
        test.Frames(2);
        Assert.Equal(0, test.Store.GetInt(ProgressKeys.Locked(2)));
        Assert.True(test.Store.GetFloat(ProgressKeys.MaxCompletedTime(1)) > 0f);
    }
}
