// The window's pace: frames start no faster than the cap, ten a second at most in the background,
// without bursts after a slow frame; an unchanged picture is drawn again only a few times a second.
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

public sealed class FramePacingTests
{
    private const double Tolerance = 1e-9;

    [Theory]
    [InlineData(null, 144, 144)]
    [InlineData(null, 0, FramePacing.DefaultCap)]
    [InlineData(30, 144, 30)]
    [InlineData(0, 60, 0)]
    public void TheCapIsTheOneAskedForElseTheDisplaysRateElseSixty(int? asked, int refreshRate, int cap) =>
        Assert.Equal(cap, FramePacing.CapFor(asked, refreshRate));

    [Fact]
    public void QuickFramesWaitForTheirTurnAndKeepTheCadence()
    {
        var pacing = new FramePacing(50);

        // Each frame takes 5 ms of the 20 ms a frame has, so each waits out the other 15 ms.
        Assert.Equal(0.0, pacing.SecondsToWait(1.000, inBackground: false));
        Assert.Equal(0.015, pacing.SecondsToWait(1.005, inBackground: false), Tolerance);
        Assert.Equal(0.015, pacing.SecondsToWait(1.025, inBackground: false), Tolerance);

        // A frame 3 ms late starts at once; the next is still due on the 20 ms beat.
        Assert.Equal(0.0, pacing.SecondsToWait(1.063, inBackground: false));
        Assert.Equal(0.012, pacing.SecondsToWait(1.068, inBackground: false), Tolerance);
    }

    [Fact]
    public void AFrameMuchTooSlowIsNotMadeUpForWithABurst()
    {
        var pacing = new FramePacing(50);
        pacing.SecondsToWait(1.0, inBackground: false);

        Assert.Equal(0.0, pacing.SecondsToWait(1.5, inBackground: false));
        Assert.Equal(0.015, pacing.SecondsToWait(1.505, inBackground: false), Tolerance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(5)]
    public void InTheBackgroundFramesAreAtLeastATenthOfASecondApart(int cap)
    {
        var pacing = new FramePacing(cap);
        pacing.SecondsToWait(1.0, inBackground: true);

        var wait = pacing.SecondsToWait(1.001, inBackground: true);

        Assert.Equal(Math.Max(FramePacing.BackgroundFrameSeconds, cap > 0 ? 1.0 / cap : 0.0) - 0.001, wait, Tolerance);
    }

    [Fact]
    public void WithoutACapNoFrameWaits()
    {
        var pacing = new FramePacing(0);

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(0.0, pacing.SecondsToWait(1.0 + (i * 1e-4), inBackground: false));
        }
    }

    [Fact]
    public void AChangedPictureIsAlwaysDrawnAndAStillOneAFewTimesASecond()
    {
        var pacing = new FramePacing(60);
        var drawn = 0;

        // Two seconds of a still screen at 60 frames a second, its picture changing only at frame 30.
        for (var frame = 0; frame < 120; frame++)
        {
            if (pacing.ShouldDraw(frame / 60.0, pictureChanged: frame is 0 or 30))
            {
                drawn++;
            }
        }

        Assert.InRange(drawn, 2, (int)(2 / FramePacing.StillRedrawSeconds) + 2);
        Assert.True(pacing.ShouldDraw(2.0 + (1 / 60.0), pictureChanged: true));
    }

    [Fact]
    public void ACapBelowZeroIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FramePacing(-1));
}
