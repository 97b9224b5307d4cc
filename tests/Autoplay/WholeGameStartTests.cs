// The whole-game bot chooses the stored current level at the level select, and level 1 when the
// store names no level or a locked one, so odd stored progress never leaves it pressing a button
// that does nothing until its time runs out.
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

[Collection(GameStatics.Collection)]
public sealed class WholeGameStartTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4, 0, 4)]
    [InlineData(5, 7, 1)]
    [InlineData(11, 0, 1)]
    [InlineData(1, 7, 1)]
    public void TheBotPlaysTheStoredLevelOrLevelOneWhenThatIsLockedOrNoLevel(int current, int lockValue, int played)
    {
        var test = GameWorlds.Started();
        test.Frames(1);
        test.Store.SetInt(ProgressKeys.CurrentLevel, current);
        if (current >= 1 && current <= GameLevels.Count)
        {
            test.Store.SetInt(ProgressKeys.Locked(current), lockValue);
        }

        FamilyErrandsGame.EnableAutoplay(test.World, _ => { }, AutoplayRun.WholeGame);
        while (test.World.Scenes.ActiveScene.Name != SceneNames.MainGame && test.World.Time.UnscaledTime < 60f)
        {
            test.Frames(1, 1f / 60f);
        }

        Assert.Equal(SceneNames.MainGame, test.World.Scenes.ActiveScene.Name);
        Assert.Equal(played, test.Store.GetInt(ProgressKeys.CurrentLevel));
    }
}
