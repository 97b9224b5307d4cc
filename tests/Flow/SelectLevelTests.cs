// The level-select screen: the lock pass, the star pass after it, pressing locked and unlocked
// levels (a locked one shakes and keeps its number in sight), and the two ways back to the menu.
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Opens the SelectLevel screen on a prepared store and inspects each LevelButton's children: Lock,
/// the three stars and the number under the lock. The lock and star results are already there when
/// ScreenRun.Open returns, so the display tests only read them; the others click or press a key and
/// then look at the fades, sounds, interstitials and saved values. Two things share similar names:
/// a child called Star1 to Star3 is a picture on one button, while the store key Star followed by a
/// level number holds that level's percentage.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class SelectLevelTests
{
    /// <summary>
    /// Listed in the order they light up: Star3 is on from one star, Star2 from two and Star1 only
    /// with all three.
    /// </summary>
    private static readonly string[] StarNames = ["Star3", "Star2", "Star1"];

    [Fact]
    public void AFreshStoreOpensOnlyLevelOneAndShowsNoStars()
    {
        var run = ScreenRun.Open("SelectLevel");
        for (var level = 1; level <= GameLevels.Count; level++)
        {
            var button = run.Test.World.Find($"LevelButton{level}")!;
            // Lock is active on every button but the first, although the store holds no lock keys;
            // a missing key therefore counts as locked for levels above 1.
            Assert.Equal(level != 1, button.FindChild("Lock")!.ActiveSelf);
            Assert.All(StarNames, star => Assert.False(button.FindChild(star)!.ActiveSelf));
            Assert.False(run.Store.HasKey($"Star{level}"));
        }
    }

    // The star rule's cases are in LevelProgressTests; here the screen shows and stores what it gives.
    [Fact]
    public void ACompletedLevelShowsItsStarsAndStoresItsPercentage()
    {
        // 60 of 80 is exactly 75 percent, and the threshold for three stars is strict, so the
        // result is two.
        const float best = 60f;
        const float allowed = 80f;
        const int stars = 2;
        var run = ScreenRun.Open("SelectLevel", run =>
        {
            // Needed because level 3 is locked in a fresh store; level 1 can do without it in the
            // tests below.
            run.Store.SetInt("Level3Locked", 0);
            run.Store.SetFloat("Level3MaxCompletedTime", best);
            run.Store.SetFloat("Level3Time", allowed);
        });

        var button = run.Test.World.Find("LevelButton3")!;
        Assert.False(button.FindChild("Lock")!.ActiveSelf);
        // The expected values follow the order of StarNames, so for two stars they are true, true,
        // false.
        Assert.Equal([true, stars >= 2, stars >= 3], StarNames.Select(star => button.FindChild(star)!.ActiveSelf));
        // This Star3 is the store key for level 3, not the picture; the value is compared exactly,
        // so the expression must keep dividing before it multiplies.
        Assert.Equal(best / allowed * 100f, run.Store.GetFloat("Star3"));
        Assert.Contains(run.Store.GetFloat("Star3").ToString(System.Globalization.CultureInfo.InvariantCulture), run.Test.Log.Lines);
    }

    [Fact]
    public void AnAllowedTimeThatCannotBeCountedDownGivesTheStarsOfTheFirstRunTime()
    {
        var run = ScreenRun.Open("SelectLevel", run =>
        {
            run.Store.SetFloat("Level1MaxCompletedTime", 72f);
            run.Store.SetFloat("Level1Time", float.NaN);
        });

        var button = run.Test.World.Find("LevelButton1")!;
        // 72 of the first-run 80 seconds is 90 percent; a NaN let through from the store would
        // have made the percentage NaN too.
        Assert.Equal(72f / 80f * 100f, run.Store.GetFloat("Star1"));
        Assert.All(StarNames, star => Assert.True(button.FindChild(star)!.ActiveSelf));
    }

    [Fact]
    public void ABestTimeThatIsNotAPositiveNumberIsNoBestTime()
    {
        var run = ScreenRun.Open("SelectLevel", run => run.Store.SetFloat("Level1MaxCompletedTime", -5f));

        var button = run.Test.World.Find("LevelButton1")!;
        Assert.All(StarNames, star => Assert.False(button.FindChild(star)!.ActiveSelf));
        // With no best time nothing is stored, not even a 0, so HasKey tells an unplayed level
        // from a poor result.
        Assert.False(run.Store.HasKey("Star1"));
    }

    // Any stored value but 0 locks a level, except level 1, which is always open.
    [Theory]
    [InlineData(1, 7, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, -1, false)]
    [InlineData(3, 7, true)]
    [InlineData(3, -1, true)]
    [InlineData(3, 0, false)]
    public void AnyLockValueButZeroLocksALevelAndLevelOneIsAlwaysOpen(int level, int stored, bool locked)
    {
        var run = ScreenRun.Open("SelectLevel", run => run.Store.SetInt($"Level{level}Locked", stored));

        Assert.Equal(locked, run.Test.World.Find($"LevelButton{level}")!.FindChild("Lock")!.ActiveSelf);
        run.Click($"LevelButton{level}");
        Assert.Equal(locked ? 0 : 1, run.Fades);
        // A refused press writes no CurrentLevel, and the missing key reads as 0.
        Assert.Equal(locked ? 0 : level, run.Store.GetInt("CurrentLevel"));
    }

    [Fact]
    public void PressingALockedLevelLogsLockClicksAndAsksForAnInterstitialButLoadsNothing()
    {
        var run = ScreenRun.Open("SelectLevel");
        var clicks = run.Effects.PlayCount;
        run.Click("LevelButton2");
        // Filtered first, because the log may hold other lines; exactly one must be Lock.
        Assert.Equal(["Lock"], run.Test.Log.Lines.Where(line => line == "Lock"));
        Assert.Equal(clicks + 1, run.Effects.PlayCount);
        Assert.Equal(1, run.Interstitials);
        Assert.Equal(0, run.Fades);
        Assert.False(run.Store.HasKey("CurrentLevel"));
        // Gives a wrongly started scene change time to happen before the active scene is checked.
        run.Test.Run(2);
        Assert.Equal("SelectLevel", run.ActiveScene);
    }

    [Fact]
    public void PressingAnUnlockedLevelStoresItAndFadesToLoading()
    {
        var run = ScreenRun.Open("SelectLevel", run => run.Store.SetInt("Level4Locked", 0));
        // Taken just before the click, so that saves made while the screen opened are not counted;
        // storing the level must save once.
        var saves = run.Test.Store.SaveCount;
        run.Click("LevelButton4");
        Assert.Equal(4, run.Store.GetInt("CurrentLevel"));
        Assert.Equal(saves + 1, run.Test.Store.SaveCount);
        Assert.Equal(1, run.Interstitials);
        Assert.DoesNotContain("Lock", run.Test.Log.Lines);
        run.RunUntilSceneChanges();
        Assert.Equal("Loading", run.ActiveScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyAndTheBackButtonBothReturnToTheMenu(bool useKey)
    {
        var run = ScreenRun.Open("SelectLevel");
        var clicks = run.Effects.PlayCount;
        if (useKey)
        {
            run.HoldKey(Key.Escape);
            // Escape goes in twice, yet the checks below allow one fade, one click sound and one
            // interstitial: the second must not start the return again.
            run.HoldKey(Key.Escape);
        }
        else
        {
            run.Click("BackButton");
        }

        Assert.Equal(1, run.Fades);
        Assert.Equal(clicks + 1, run.Effects.PlayCount);
        Assert.Equal(1, run.Interstitials);
        run.RunUntilSceneChanges();
        Assert.Equal("Menu", run.ActiveScene);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void OnlyALockedLevelShakesWhenPressedAndComesBackToItsPlace(int level, bool shakes)
    {
        var run = ScreenRun.Open("SelectLevel");
        var button = run.Test.World.Find($"LevelButton{level}")!;
        var rect = button.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        run.Click($"LevelButton{level}");
        var farthest = 0f;
        // The button swings about its place, so a single look could catch it near the middle. The
        // largest distance to either side over ten frames is kept, and more than 5 units counts as
        // a shake.
        for (var frame = 0; frame < 10; frame++)
        {
            run.Test.Frames(1);
            farthest = MathF.Max(farthest, MathF.Abs(rect.AnchoredPosition.X - rest.X));
        }

        Assert.Equal(shakes, farthest > 5f);
        // Ten frames have already passed, so a full shake length more is surely beyond its end,
        // and the position must then equal the starting one exactly.
        run.Test.Run(LockedButtonShake.Seconds);
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void ALockedLevelShowsItsNumberUnderTheLock()
    {
        var run = ScreenRun.Open("SelectLevel");
        // The number is looked up inside Lock rather than on the button, so the text checked is
        // the one that belongs to the cover.
        var cover = run.Test.World.Find("LevelButton7")!.FindChild("Lock")!;

        Assert.True(cover.FindChild("LockBadge")!.ActiveSelf);
        Assert.Equal("7", cover.FindChild("LockedNumber")!.GetComponent<UiText>()!.Text);
    }
}
