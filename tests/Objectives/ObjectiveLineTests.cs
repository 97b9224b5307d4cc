// The line under the countdown in the real level scene: it says each level's errand through play,
// moves on once a pick-up has put the item in Mom's hands, and stays off the story and the pause
// menu. Levels with a pick-up have a line for after it, and only they do.
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Stories;
using FamilyErrands.Tests.Levels;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

/// <summary>
/// Starts real level scenes and compares the text on screen with the lines that the level content
/// gives. Tests of play first finish the story, then run two frames so that the line can appear
/// before it is read through ShownLine. The class joins the shared statics collection, so xUnit
/// does not run it in parallel with the other classes of that collection.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class ObjectiveLineTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void EveryLevelSaysItsErrandThroughPlayAndMovesOnAtThePickUp(int level)
    {
        var lines = ObjectiveLines.For(level);
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        run.Test.Frames(2);

        Assert.Equal(lines[0], ShownLine(run));

        // A level with one line has no pick-up to take. Its last line is then also its first, so
        // the final check asks that the errand simply stays.
        if (lines.Length > 1)
        {
            LevelSteps.TakePickUp(run);
            Assert.Equal(lines[1], ShownLine(run));
        }

        // Five more seconds of play show that the line does not time out.
        run.Test.Run(5.0);
        Assert.Equal(lines[^1], ShownLine(run));
    }

    [Fact]
    public void TheLineStaysOffTheStoryAndThePauseMenu()
    {
        var run = RealLevelScene.Start(2);
        // The story is not finished here, so these frames still belong to it.
        run.Test.Frames(5);
        Assert.False(run.IsActive("ObjectiveLine"));

        run.FinishStory();
        run.Test.Frames(2);
        Assert.True(run.IsActive("ObjectiveLine"));

        Assert.True(run.Test.World.Ui.ClickByName("PauseButton"));
        run.Test.Frames(2);
        Assert.False(run.IsActive("ObjectiveLine"));

        Assert.True(run.Test.World.Ui.ClickByName("ResumeButton"));
        run.Test.Frames(2);
        Assert.True(run.IsActive("ObjectiveLine"));
    }

    [Fact]
    public void EveryLevelHasALineForAfterItsPickUpExactlyWhenItBuildsAPickUp()
    {
        var run = RealLevelScene.Start(1);
        foreach (var row in LevelContent.Levels)
        {
            // Level numbers start at 1 and the roots at index 0, so level 1 is read from index 0.
            // One started scene is enough, because it holds the roots of all the levels, not just
            // the current one.
            var hasPickUp = run.Manager.Level[row.Number - 1].FindChild(ObjectNames.GlowPoint) is not null;

            Assert.True((hasPickUp ? 2 : 1) == row.ObjectiveLines.Count, $"level {row.Number} has {row.ObjectiveLines.Count} lines");
            Assert.All(row.ObjectiveLines, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        }
    }

    [Fact]
    public void ALevelThatDoesNotExistHasNoLines()
    {
        // The two numbers just outside the valid range, one below the first level and one above
        // the last.
        Assert.Throws<ArgumentOutOfRangeException>(() => ObjectiveLines.For(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ObjectiveLines.For(GameLevels.Count + 1));
    }

    private static string ShownLine(RealLevelScene run)
    {
        // Visibility is checked first, because a hidden line still holds its text and would pass a
        // comparison of the text alone.
        Assert.True(run.IsActive("ObjectiveLine"), "the objective line is not on screen");
        return run.Test.World.Find("ObjectiveText")!.GetComponent<UiText>()!.Text;
    }
}
