// The shared popup panel and the rating prompt: the minutes rule, the never button, the stored
// date in two cultures, a date that no longer parses, and the quit question's two answers.
using System.Globalization;
using FamilyErrands.Engine.Store;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Opens the menu with a fixed clock registered as the TimeProvider and, where needed, a prepared
/// store, so the rating check sees chosen times. A test that needs time to pass moves the clock's
/// Local value and calls Reopen, which loads the menu again and so repeats the check. Popup buttons
/// are clicked by name, and the results are read from the store, the opened links and the quit
/// flag. The popup manager is a static instance, which is why the class belongs to the shared
/// collection.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class PopupTests
{
    /// <summary>
    /// Has whole seconds, because the culture's default text drops fractions and the date would not
    /// come back equal. Day 23 cannot be read as a month, so a mix-up of day and month order cannot
    /// pass unnoticed.
    /// </summary>
    private static readonly DateTime Stored = new(2026, 12, 23, 13, 0, 0);

    /// <summary>
    /// Only the minutes part of the elapsed time counts, not its total. 1:02:00 is 62 minutes but
    /// has a minutes part of 2, so nothing shows, while 50:07:00 has a part of 7 and the prompt is
    /// due.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 59, false)]
    [InlineData(0, 5, 0, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 6, 0, true)]
    [InlineData(50, 7, 0, true)]
    public void ThePromptIsDueWhenTheMinutesPartIsFiveOrMore(int hours, int minutes, int seconds, bool due)
    {
        var now = Stored + new TimeSpan(hours, minutes, seconds);
        var run = Menu(now, store =>
        {
            // Marks the first visit as done, so the menu compares the stored date with the clock
            // instead of storing a first one.
            store.SetInt("GettingFirstInstance", 1);
            store.SetString("oldDateTime", Stored.ToString(CultureInfo.CurrentCulture));
        });

        Assert.Equal(due, run.IsActive("popUpCanvas"));
        // Showing the prompt moves the stored date to now, so the next gap is counted from there.
        // When the prompt is not due, the old date stays.
        Assert.Equal(due ? now : Stored, DateTime.Parse(run.Store.GetString("oldDateTime"), CultureInfo.CurrentCulture));
        if (due)
        {
            Assert.Equal("RATE THIS GAME", Text(run, "popUpHeadingText"));
            Assert.Equal("How do you like this game? Help others by rating it on the AppStore", Text(run, "popUpMessageText"));
            Assert.Equal(["rateYesButton", "rateLaterButton", "rateNeverButton"], new[] { "okButton", "appQuitYesButton", "appQuitNoButton", "rateYesButton", "rateLaterButton", "rateNeverButton" }.Where(run.IsActive));
        }
    }

    [Fact]
    public void TheFirstMenuStoresTheDateAndShowsNothing()
    {
        // Starts from an empty store, so the menu writes both the flag and the date, with two
        // saves in all.
        var run = Menu(Stored);
        Assert.Equal(1, run.Store.GetInt("GettingFirstInstance"));
        Assert.Equal(Stored.ToString(CultureInfo.CurrentCulture), run.Store.GetString("oldDateTime"));
        Assert.False(run.IsActive("popUpCanvas"));
        Assert.Equal(2, run.Test.Store.SaveCount);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void TheStoredDateRoundTripsInTheCurrentCulture(string culture)
    {
        // The menu writes and parses the date in the current culture, so the test switches it for
        // the whole run. The finally block puts it back even after a failed check, so that later
        // tests do not inherit it.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var clock = new FixedClock(Stored);
            var run = Menu(clock);
            Assert.Equal(Stored.ToString(CultureInfo.GetCultureInfo(culture)), run.Store.GetString("oldDateTime"));

            // Moves the clock that is already registered, so the reopened menu sees exactly five
            // minutes, the smallest gap that is due.
            clock.Local = Stored.AddMinutes(5);
            run.Test.World.Scenes.Load("Menu");
            run.Test.Frames(2);
            Assert.True(run.IsActive("popUpCanvas"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ADateThatNoLongerParsesCountsAsJustStored()
    {
        var now = Stored.AddMinutes(7);
        var run = Menu(now, store =>
        {
            store.SetInt("GettingFirstInstance", 1);
            // Month 31 and hour 25 do not exist in either day and month order, so parsing fails.
            // The gap then counts as zero and nothing shows, although the clock is seven minutes
            // on, and the current time replaces the bad text.
            store.SetString("oldDateTime", "31.31.2026 25:61");
        });

        Assert.False(run.IsActive("popUpCanvas"));
        Assert.Equal(now.ToString(CultureInfo.CurrentCulture), run.Store.GetString("oldDateTime"));
        Assert.Contains(run.Test.Log.Lines, line => line.StartsWith("oldDateTime is not a date", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterTheNeverButtonThePromptNeverShowsAgain()
    {
        var clock = new FixedClock(Stored);
        var run = Menu(clock);
        clock.Local = Stored.AddMinutes(6);
        Reopen(run);
        Assert.True(run.IsActive("popUpCanvas"));
        var saves = run.Test.Store.SaveCount;
        run.Click("rateNeverButton");
        Assert.Equal(1, run.Store.GetInt("NeverRate"));
        Assert.Equal(saves + 1, run.Test.Store.SaveCount);
        Assert.False(run.IsActive("popUpCanvas"));

        // The prompt at six minutes stored its own time, so the gap is now 14 minutes and would be
        // due. Only the stored NeverRate value of 1 holds it back.
        clock.Local = Stored.AddMinutes(20);
        Reopen(run);
        Assert.False(run.IsActive("popUpCanvas"));
    }

    [Theory]
    [InlineData("rateYesButton", 1)]
    [InlineData("rateLaterButton", 0)]
    public void RateNowOpensTheStoreLaterJustClosesAndThePromptComesBack(string button, int linksOpened)
    {
        var clock = new FixedClock(Stored);
        var run = Menu(clock);
        clock.Local = Stored.AddMinutes(6);
        Reopen(run);
        run.Click(button);
        Assert.False(run.IsActive("popUpCanvas"));
        Assert.Equal(linksOpened, run.Links.Opened.Count);

        // The first prompt reset the date to six minutes, so twelve gives a gap of six and it is
        // due again. Opening the store page does not count as an answer for good.
        clock.Local = Stored.AddMinutes(12);
        Reopen(run);
        Assert.True(run.IsActive("popUpCanvas"));
    }

    [Fact]
    public void OutsideTheMenuTheCheckOnlyStoresTheFirstDate()
    {
        GameStatics.Reset();
        var test = new TestWorld(("Elsewhere", scene => scene.CreateObject("RatingManager").AddComponent<RatingManager>()));
        test.World.Services.Register<TimeProvider>(new FixedClock(Stored));
        test.Store.SetInt("GettingFirstInstance", 1);
        // Seven minutes back would be due in the menu. In a scene with another name the check must
        // leave the date as it is.
        test.Store.SetString("oldDateTime", Stored.AddMinutes(-7).ToString(CultureInfo.CurrentCulture));
        test.World.Start();
        test.Frames(1);
        Assert.Equal(Stored.AddMinutes(-7).ToString(CultureInfo.CurrentCulture), test.Store.GetString("oldDateTime"));
    }

    [Fact]
    public void TheQuitQuestionsNoClosesItAndYesSavesAndQuits()
    {
        var run = Menu(Stored);
        PopUpManager.instance!.displayApplicationQuitPopup();
        run.Click("appQuitNoButton");
        Assert.False(run.IsActive("popUpCanvas"));
        Assert.False(run.Test.World.QuitRequested);

        PopUpManager.instance.displayApplicationQuitPopup();
        // Counted after the question is shown, so the one extra save belongs to the yes button.
        // The quit is only a flag on the world, which lets the test go on and look at it.
        var saves = run.Test.Store.SaveCount;
        run.Click("appQuitYesButton");
        Assert.True(run.Test.World.QuitRequested);
        Assert.Equal(saves + 1, run.Test.Store.SaveCount);
    }

    [Fact]
    public void ThePlainAlertShowsOnlyOkAndKeepsItsTexts()
    {
        var run = Menu(Stored);
        // Shows the quit question first, so that its yes button is active and the plain alert has
        // something to hide.
        PopUpManager.instance!.displayApplicationQuitPopup();
        PopUpManager.instance.DisplayPopUp();
        Assert.Equal("Alert", Text(run, "popUpHeadingText"));
        Assert.False(run.IsActive("appQuitYesButton"));
        run.Click("okButton");
        Assert.False(run.IsActive("popUpCanvas"));
    }

    /// <summary>
    /// Wraps a fixed time for tests that never move it. To let time pass, a test must make the
    /// clock itself and keep it.
    /// </summary>
    private static ScreenRun Menu(DateTime now, Action<ISettingsStore>? prepare = null) => Menu(new FixedClock(now), prepare);

    private static ScreenRun Menu(FixedClock clock, Action<ISettingsStore>? prepare = null) => ScreenRun.Open("Menu", run =>
    {
        // Registers the clock and fills the store in the opening callback, because the rating
        // check reads both as soon as the menu runs.
        run.Test.World.Services.Register<TimeProvider>(clock);
        prepare?.Invoke(run.Store);
    });

    private static void Reopen(ScreenRun run)
    {
        run.Test.World.Scenes.Load("Menu");
        // Gives the load and the new menu's first steps time to run before the popup is looked at.
        run.Test.Frames(2);
    }

    private static string Text(ScreenRun run, string name) => run.Test.World.Find(name)!.GetComponent<UiText>()!.Text;
}
