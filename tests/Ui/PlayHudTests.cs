// The helps around play in the real level scene: the hand button carries the keys that press it,
// and each of them delivers; the pause card tells the level's whole story, for a player who
// skipped it.
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Content.Stories;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Levels;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

[Collection(GameStatics.Collection)]
public sealed class PlayHudTests
{
    // Gamepad A reaches the game as Enter.
    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void EachKeyShownBesideTheHandButtonDelivers(Key key)
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        Assert.False(run.IsActive("HandKeys"));

        LevelSteps.StandAt(run, run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.Transform.Position);
        Assert.True(run.IsActive(ObjectNames.HandButton));
        Assert.Equal(GameHud.HandKeysCaption, run.Test.World.Find("HandKeysText")!.GetComponent<UiText>()!.Text);

        run.Press(key);
        run.Test.Frames(1);

        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(1)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void ThePauseCardTellsTheLevelsWholeStory(int level)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();

        Assert.True(run.Test.World.Ui.ClickByName("PauseButton"));
        run.Test.Frames(1);

        var title = run.Test.World.Find("PauseStoryTitle")!.GetComponent<UiText>()!.Text;
        var story = run.Test.World.Find("PauseStoryText")!.GetComponent<UiText>()!.Text;
        Assert.Contains(StoryPages.TitleFor(level), title, StringComparison.Ordinal);
        Assert.All(StoryPages.For(level), page => Assert.Contains(page, story, StringComparison.Ordinal));
    }
}
