// The helps around play in the real level scene: the hand button carries the keys that press it,
// and each of them delivers, though not while the pause card holds them; the pause card tells the
// level's whole story, for a player who skipped it.
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Content;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Scenes;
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
    public void EachKeyShownOverTheHandButtonDelivers(Key key)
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

    // The pause card's resume button holds the focus, so its keys are not the hand button's too.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void ResumingByKeyAtTheDeliveryPointDoesNotDeliver(Key key)
    {
        var run = RealLevelScene.Start(1);
        run.FinishStory();
        LevelSteps.StandAt(run, run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.Transform.Position);
        run.PressEscape();
        run.Test.Frames(2);
        Assert.True(run.IsActive("PausePanel"));

        run.Press(key);
        run.Test.Frames(2);

        Assert.False(run.IsActive("PausePanel"));
        Assert.False(run.Test.Store.HasKey(ProgressKeys.CompleteTime(1)));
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
        var row = LevelContent.Levels[level - 1];
        Assert.Contains(row.Title, title, StringComparison.Ordinal);
        Assert.All(row.StoryPages, page => Assert.Contains(page, story, StringComparison.Ordinal));
    }

    // Tried at a wide window and at the smallest square one, where the line takes another place.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(480, 480)]
    public void TheObjectiveTextSitsEvenlyInsideAPillRimmedLikeTheCountdown(int width, int height)
    {
        var run = RealLevelScene.Start(7);
        run.Test.World.Input.SetScreenSize(width, height);
        run.FinishStory();
        run.Test.Frames(2);

        var rim = Rect(run, "ObjectiveLine");
        var pill = Rect(run, "ObjectivePill");
        var text = Rect(run, "ObjectiveText");

        // The countdown's own colours, which stand out on every floor.
        Assert.Equal(GameHud.TimerRim, run.Test.World.Find("ObjectiveLine")!.GetComponent<UiImage>()!.Color);
        Assert.Equal(Palette.Panel, run.Test.World.Find("ObjectivePill")!.GetComponent<UiImage>()!.Color);
        AssertEvenlyInside(rim, pill);
        AssertEvenlyInside(pill, text);
    }

    private static UiRect Rect(RealLevelScene run, string name) => run.Test.World.Find(name)!.GetComponent<RectTransform>()!.GetCanvasRect();

    private static void AssertEvenlyInside(UiRect outer, UiRect inner)
    {
        var left = inner.X - outer.X;
        var right = outer.X + outer.Width - (inner.X + inner.Width);
        var above = inner.Y - outer.Y;
        var below = outer.Y + outer.Height - (inner.Y + inner.Height);
        Assert.True(left > 0f && above >= 0f, $"{inner} is not inside {outer}");
        Assert.Equal(left, right, 2);
        Assert.Equal(above, below, 2);
    }
}
