// On a scaled desktop the window opens at its logical size times the scale, the size it remembers
// stays logical so no start grows it, and the screens, drawn and hit in the window's own pixels,
// look and answer the pointer the same at every scale.
using System.Numerics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Checks DisplayScale's arithmetic in both directions, then uses it on a real menu. WindowSize
/// turns a logical size into pixels, capped by the monitor, and ToLogical turns pixels back into
/// the size to remember. Most tests get their scale from the Scale helper, which reports the same
/// factor on both axes for a window counted in pixels. The menu test opens the same screen at two
/// sizes and compares layout and pointer response.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class DisplayScaleTests
{
    /// <summary>
    /// Passed as the monitor's size; a zero size leaves the scaled window uncut, so these tests see
    /// the bare multiplication.
    /// </summary>
    private static readonly (int Width, int Height) NoMonitorLimit = (0, 0);

    [Theory]
    [InlineData(1f, 1280, 720)]
    [InlineData(1.25f, 1600, 900)]
    [InlineData(1.5f, 1920, 1080)]
    [InlineData(2f, 2560, 1440)]
    public void TheDefaultWindowOpensAtItsLogicalSizeTimesTheScale(float factor, int width, int height)
    {
        var scale = Scale(factor);

        Assert.Equal((width, height), scale.WindowSize((1280, 720), NoMonitorLimit));
    }

    /// <summary>
    /// The uneven sizes make the product fractional, which tests the rounding. At 1.25, a width of
    /// 1001 is 1251.25 pixels, kept as 1251; going back gives 1000.8, which has to round to 1001.
    /// Cutting the fraction off would lose a pixel at each start.
    /// </summary>
    public static TheoryData<float, int, int> SizesAtEveryScale()
    {
        var cases = new TheoryData<float, int, int>();
        foreach (var factor in new[] { 1f, 1.25f, 1.5f, 2f })
        {
            foreach (var (width, height) in new[] { (1280, 720), (1001, 577), (481, 480), (1917, 1079) })
            {
                cases.Add(factor, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(SizesAtEveryScale))]
    public void TheRememberedSizeComesBackAsItWasLeft(float factor, int width, int height)
    {
        var scale = Scale(factor);

        Assert.Equal((width, height), scale.ToLogical(scale.WindowSize((width, height), NoMonitorLimit)));
    }

    [Fact]
    public void AWindowLeftOnADoubledDesktopOpensAsLargeToTheEyeOnAnUnscaledOne()
    {
        var remembered = Scale(2f).ToLogical((2560, 1440));

        Assert.Equal((1280, 720), DisplayScale.None.WindowSize(remembered, NoMonitorLimit));
    }

    /// <summary>
    /// At factor 2 the default size would be 2560x1440, so a 1920x1080 monitor cuts it to its own
    /// size. At 1.25 it is 1600x900, which fits a 3840x2160 monitor and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(2f, 1920, 1080, 1920, 1080)]
    [InlineData(1.5f, 1366, 768, 1366, 768)]
    [InlineData(1.25f, 3840, 2160, 1600, 900)]
    public void TheWindowIsNoLargerThanItsMonitor(float factor, int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), Scale(factor).WindowSize((1280, 720), (monitorWidth, monitorHeight)));
    }

    [Theory]
    [InlineData(1f, 480)]
    [InlineData(1.25f, 600)]
    [InlineData(1.5f, 720)]
    [InlineData(2f, 960)]
    public void TheSmallestWindowScalesToo(float factor, int pixels)
    {
        Assert.Equal(pixels, Scale(factor).ToPhysical(480));
    }

    [Fact]
    public void WhereTheWindowSystemScalesWindowsItselfTheGameDoesNotScaleThemAgain()
    {
        Assert.Equal(DisplayScale.None, DisplayScale.From(new Vector2(2f, 2f), windowCountsPixels: false));
    }

    /// <summary>
    /// Zero, negative and non-finite factors, and one as large as 12, are replaced by no scale at
    /// all rather than clamped to a nearest usable value.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(12f)]
    public void AScaleNoDesktopMeansLeavesTheWindowUnscaled(float reported)
    {
        Assert.Equal(DisplayScale.None, DisplayScale.From(new Vector2(reported, reported), windowCountsPixels: true));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void TheMenuLooksTheSameAndItsButtonsAnswerWhereTheyAreDrawn(float factor)
    {
        var (width, height) = Scale(factor).WindowSize((1280, 720), NoMonitorLimit);
        var (unscaled, _) = OpenScreen.At("Menu", 1280, 720);
        var (scaled, _) = OpenScreen.At("Menu", width, height);
        var button = SettingsButton(unscaled);

        // The rectangles are in canvas units, not pixels, so they must be equal although the
        // windows differ in size.
        Assert.Equal(button, SettingsButton(scaled));

        // The button's middle as drawn in the unscaled window, times the scale, is where it is on screen.
        var middle = new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f)) * Canvas.ScaleFor(new Vector2(1280f, 720f)) * factor;
        // A click takes two input frames at the same spot, the first with the pointer held and the
        // second with it released.
        foreach (var held in new[] { true, false })
        {
            scaled.World.Input.BeginFrame();
            scaled.World.Input.SetPointer(middle, held);
            scaled.World.Tick(0.02f);
        }

        scaled.Frames(2);
        Assert.NotNull(scaled.World.Find("SettingsCard"));
    }

    private static DisplayScale Scale(float factor) => DisplayScale.From(new Vector2(factor, factor), windowCountsPixels: true);

    private static UiRect SettingsButton(TestWorld test) =>
        test.World.Find("settingButton")!.GetComponent<RectTransform>()!.GetCanvasRect();
}
