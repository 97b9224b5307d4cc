// The level-complete card fills in the stars this finish earned one by one, each with its ping,
// once the screen can be seen, and says "New best!" only when the finish beat the level's best;
// the level select goes on showing the best.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Audio;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Follows the ResultStars card on the LevelComplete screen through time. The tests store a level
/// and its latest time, open the screen, and advance the world in small frames while reading
/// StarsShown, the sound count and the active objects. Expected moments are built from
/// FirstStarDelay and StarInterval, so they move with those constants. With no fade the delay runs
/// from the scene's load; after a fade it runs from the moment the fade is gone.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class ResultStarsTests
{
    /// <summary>
    /// No allowed time is stored, so level 1's first-run 80 applies. A latest time of 40 is 50
    /// percent and one star, while the level select keeps three from the record of 70 (87.5
    /// percent). A first finish, with record 0, is not announced as a new best, nor is an equal
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 3, false, 3)]
    [InlineData(50f, 70f, 3, true, 3)]
    [InlineData(55f, 55f, 2, false, 2)]
    [InlineData(70f, 40f, 1, false, 3)]
    public void TheCardFillsInThisFinishsStarsOneByOneWithAPingEach(float record, float latest, int stars, bool newBest, int starsOnTheLevelSelect)
    {
        var run = ScreenRun.Open("LevelComplete", run =>
        {
            run.Store.SetInt("CurrentLevel", 1);
            run.Store.SetFloat("Level1MaxCompletedTime", record);
            run.Store.SetFloat("Level1CompleteTime", latest);
        });
        var card = run.Test.World.FindOne<ResultStars>()!;
        var playedBefore = run.Effects.PlayCount;
        // Counts sounds since the screen opened, and fails if the last clip played is anything but
        // the star's.
        int Pings()
        {
            Assert.True(run.Effects.PlayCount == playedBefore || run.Effects.Clip == GameSounds.Star, "only the star's ping plays");
            return run.Effects.PlayCount - playedBefore;
        }

        Assert.Equal(0, card.StarsShown);
        for (var star = 1; star <= stars; star++)
        {
            // Looks 0.05 seconds before and after each star is due. RunTo advances by 0.01 at a
            // time, so its overshoot stays well inside that margin.
            RunTo(run, ResultStars.FirstStarDelay + ((star - 1) * ResultStars.StarInterval) - 0.05f);
            Assert.Equal(star - 1, card.StarsShown);
            Assert.False(run.IsActive("NewBestText"));
            RunTo(run, ResultStars.FirstStarDelay + ((star - 1) * ResultStars.StarInterval) + 0.05f);
            Assert.Equal(star, card.StarsShown);
            Assert.Equal(star, Pings());
        }

        // Time enough for a surplus star or ping to show itself, for the scaling to settle at 1
        // and for the new-best text to appear.
        run.Test.Run(2.0);
        Assert.Equal(stars, card.StarsShown);
        Assert.Equal(stars, Pings());
        for (var star = 1; star <= 3; star++)
        {
            Assert.Equal(star <= stars, run.IsActive("EarnedStar" + star));
        }

        Assert.All(card.Stars, star => Assert.Equal(1f, star.Scale.X));
        Assert.Equal(newBest, run.IsActive("NewBestText"));
        Assert.Equal(starsOnTheLevelSelect, LevelProgress.StarsShown(run.Store, LevelTable.Of(run.Test.World).For(1)));
    }

    /// <summary>
    /// 0 is also what a store without CurrentLevel reads as.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void AStoredLevelTheGameLacksShowsTheCardWithNoStars(int storedLevel)
    {
        var run = ScreenRun.Open("LevelComplete", run => run.Store.SetInt("CurrentLevel", storedLevel));
        var card = run.Test.World.FindOne<ResultStars>()!;

        run.Test.Run(3.0);

        Assert.Equal(0, card.StarsShown);
        Assert.False(run.IsActive("NewBestText"));
    }

    [Fact]
    public void NoStarIsFilledInWhileTheScreenIsStillFadingIn()
    {
        var run = ScreenRun.Open("LevelFailed", run =>
        {
            run.Store.SetInt("CurrentLevel", 1);
            run.Store.SetFloat("Level1CompleteTime", 70f);
        });
        run.Test.World.Fader.FadeTo("LevelComplete", Color.Black, ScreenActions.FadeSpeed);
        run.RunUntilSceneChanges();
        Assert.Equal("LevelComplete", run.ActiveScene);
        var card = run.Test.World.FindOne<ResultStars>()!;

        var fadingIn = 0;
        while (run.Test.World.Fader.Shown.Count > 0)
        {
            Assert.Equal(0, card.StarsShown);
            run.Test.Frames(1);
            fadingIn++;
        }

        // Keeps the loop above from passing without having checked anything, as it would if the
        // fade were already over.
        Assert.True(fadingIn > 10, $"the screen faded in over {fadingIn} frames");
        run.Test.Run(ResultStars.FirstStarDelay + 0.05f);
        Assert.Equal(1, card.StarsShown);
    }

    // Runs the screen on to <paramref name="seconds"/> after it opened (ScreenRun's two frames included).
    private static void RunTo(ScreenRun run, float seconds)
    {
        while (run.Test.World.Time.TimeSinceSceneLoad < seconds)
        {
            run.Test.Frames(1, 0.01f);
        }
    }
}
