// The bot plays the finished levels headless through the real joystick binding and wins each well
// inside the time: two stars or more. The win unlocks the next level and keeps the best time.
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class AutoplayWinsTests
{
    [Theory]
    [InlineData(1, 80f)]
    [InlineData(3, 100f)]
    [InlineData(4, 150f)]
    [InlineData(5, 150f)]
    [InlineData(6, 150f)]
    [InlineData(10, 170f)]
    public void TheBotWinsWithMoreThanSixtyPercentOfTheTimeLeft(int level, float allowed)
    {
        var test = GameWorlds.Started();
        test.Store.SetInt(ProgressKeys.Locked(level), 0);
        FamilyErrandsGame.JumpToLevel(test.World, level);
        string? result = null;
        FamilyErrandsGame.EnableAutoplay(test.World, line => result = line);

        while (result is null && test.World.Time.UnscaledTime < allowed + 20f)
        {
            test.Frames(1, 1f / 60f);
        }

        Assert.NotNull(result);
        Assert.StartsWith($"level {level} complete", result);
        Assert.Equal(SceneNames.LevelComplete, test.World.Scenes.ActiveScene.Name);
        var left = test.Store.GetFloat(ProgressKeys.CompleteTime(level));
        Assert.True(left > 0.6f * allowed, $"only {left} s of {allowed} s left");
        test.Frames(2);
        Assert.Equal(0, test.Store.GetInt(ProgressKeys.Locked(level + 1)));
        Assert.Equal(left, test.Store.GetFloat(ProgressKeys.MaxCompletedTime(level)));
    }
}
