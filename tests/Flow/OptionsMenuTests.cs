// The settings' Options panel: what the player picks reaches the host's options and shows on the
// buttons, the volume steps by tenths between silence and full, and the panel works by keys alone
// (the gamepad's face buttons and stick arrive as the same keys).
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

/// <summary>
/// Opens the real Menu screen with a MemoryPlayerOptions registered as the host's IPlayerOptions,
/// then works the panel and compares that object with the captions on screen. OpenOptions does the
/// registering and the two clicks that lead to the panel; Captions reads back the three texts. One
/// test drives the panel by key presses and follows the UI focus, and another registers no options
/// at all. The class joins the GameStatics collection because xUnit does not run tests of one
/// collection in parallel.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class OptionsMenuTests
{
    [Fact]
    public void ChoicesMadeInThePanelReachTheHostAndShowOnTheirButtons()
    {
        var chosen = new MemoryPlayerOptions { MasterVolume = 0.5f };
        var run = OpenOptions(chosen);
        Assert.Equal(("Low", "Off", "50 %"), Captions(run));

        run.Click("GraphicsButton");
        run.Click("FullscreenButton");
        run.Click("QuieterButton");

        Assert.True(chosen.HighGraphics);
        Assert.True(chosen.Fullscreen);
        Assert.Equal(0.4f, chosen.MasterVolume, 5);
        Assert.Equal(("High", "On", "40 %"), Captions(run));

        run.Click("GraphicsButton");
        run.Click("FullscreenButton");
        Assert.False(chosen.HighGraphics);
        Assert.False(chosen.Fullscreen);
        Assert.Equal(("Low", "Off", "40 %"), Captions(run));
    }

    /// <summary>
    /// 0.05 less a tenth would be -0.05 and 0.96 plus a tenth 1.06, so these rows reach the two
    /// stops. Ten steps down from 1 must still end at 0 to five decimals, which leaves no room for
    /// rounding to build up.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "QuieterButton", 3, 0f)]
    [InlineData(0.96f, "LouderButton", 2, 1f)]
    [InlineData(1f, "QuieterButton", 10, 0f)]
    [InlineData(0f, "LouderButton", 4, 0.4f)]
    public void TheVolumeStepsByTenthsAndStopsAtSilenceAndFull(float from, string button, int presses, float to)
    {
        var chosen = new MemoryPlayerOptions { MasterVolume = from };
        var run = OpenOptions(chosen);

        for (var press = 0; press < presses; press++)
        {
            run.Click(button);
        }

        Assert.Equal(to, chosen.MasterVolume, 5);
    }

    [Fact]
    public void ThePanelOpensClosesAndChangesByKeysAlone()
    {
        var chosen = new MemoryPlayerOptions();
        var run = ScreenRun.Open("Menu", run => run.Test.World.Services.Register<IPlayerOptions>(chosen));
        run.Click("settingButton");
        var focus = run.Test.World.Ui.Focus;
        while (focus.Focused?.SceneObject.Name is not "OptionsButton")
        {
            var before = focus.Focused;
            run.Test.Tap(Key.Down);
            // A press that leaves the focus where it was fails here instead of repeating forever.
            Assert.NotSame(before, focus.Focused);
        }

        run.Test.Tap(Key.Enter);
        Assert.True(run.IsActive("optionsContainer"));
        // Opening the panel moves the focus to its close button, and the key presses below count
        // from there.
        Assert.Equal("OnOptionsClose", focus.Focused!.SceneObject.Name);

        run.Test.Tap(Key.Down);
        Assert.Equal("GraphicsButton", focus.Focused!.SceneObject.Name);
        run.Test.Tap(Key.Enter);
        Assert.True(chosen.HighGraphics);

        // Up returns the focus to the close button; without it Enter would press GraphicsButton
        // again and the panel would stay open.
        run.Test.Tap(Key.Up);
        run.Test.Tap(Key.Enter);
        Assert.False(run.IsActive("optionsContainer"));
    }

    [Fact]
    public void AHostWithoutOptionsOfItsOwnKeepsThePanelsChoicesForTheRun()
    {
        var run = ScreenRun.Open("Menu");
        run.Click("settingButton");
        run.Click("OptionsButton");

        run.Click("GraphicsButton");
        run.Click("QuieterButton");

        // One step down shows 90 %, so with no options registered the volume starts at full.
        Assert.Equal(("High", "Off", "90 %"), Captions(run));
    }

    private static ScreenRun OpenOptions(IPlayerOptions chosen)
    {
        // Registered before the Menu opens, so the panel finds it. The parameter is typed
        // IPlayerOptions, which makes that the inferred service type; a MemoryPlayerOptions
        // variable needs the type spelled out.
        var run = ScreenRun.Open("Menu", run => run.Test.World.Services.Register(chosen));
        run.Click("settingButton");
        run.Click("OptionsButton");
        Assert.True(run.IsActive("optionsContainer"));
        return run;
    }

    /// <summary>
    /// The volume has a text object of its own, while the other two captions are children of their
    /// buttons.
    /// </summary>
    private static (string Graphics, string Fullscreen, string Volume) Captions(ScreenRun run) =>
        (Caption(run, "GraphicsButton"), Caption(run, "FullscreenButton"), run.Test.World.Find("VolumeLevel")!.GetComponent<UiText>()!.Text);

    private static string Caption(ScreenRun run, string button) =>
        run.Test.World.Find(button)!.GetComponentInChildren<UiText>()!.Text;
}
