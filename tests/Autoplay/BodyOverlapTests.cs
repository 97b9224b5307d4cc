// Over the bot's whole game, no character's body stays inside the scenery or inside another
// character: Mom against walls and furniture, the passers-by and the teacher against her, the
// scenery and each other.
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class BodyOverlapTests
{
    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void NoBodyStaysInsideTheSceneryOrAnotherBodyThroughTheBotsGame(int level)
    {
        var test = GameWorlds.Started();
        var watch = new BodyOverlapWatch();

        var result = BotRun.Level(test, level, test.Store.GetFloat(ProgressKeys.Time(level)) + 20f, watch.Look);

        Assert.StartsWith($"level {level} complete", result);
        var faults = watch.Faults.ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
