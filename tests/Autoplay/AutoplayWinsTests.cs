// The bot plays the finished levels headless through the real joystick binding and wins each well
// inside the time: two stars or more. The win unlocks the next level and keeps the best time.
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class AutoplayWinsTests
{
    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void TheBotWinsWithMoreThanSixtyPercentOfTheTimeLeft(int level)
    {
        var test = GameWorlds.Started();
        var allowed = test.Store.GetFloat(ProgressKeys.Time(level));

        var result = BotRun.Level(test, level, allowed + 20f);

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
