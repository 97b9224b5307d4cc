// The countdown's texts: minutes and seconds as the level has always shown them, below zero too.
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Flow;

public sealed class CountdownTextTests
{
    [Theory]
    [InlineData(125, "2:5")]
    [InlineData(60, "1:0")]
    [InlineData(0, "0:0")]
    [InlineData(-1, "0:-1")]
    [InlineData(-61, "-1:-1")]
    [InlineData(4000, "66:40")]
    [InlineData(-500, "-8:-20")]
    public void ShowsMinutesAndSecondsLeft(int totalSeconds, string expected)
    {
        Assert.Equal(expected, CountdownText.For(totalSeconds));
    }

    // The time left after a first frame of play: its fraction dropped, a whole minute kept whole.
    [Theory]
    [InlineData(80f, 0.02f, 1, 19, "1:19")]
    [InlineData(65.75f, 0.25f, 1, 5, "1:5")]
    [InlineData(60.15f, 0.25f, 0, 59, "0:59")]
    [InlineData(120.25f, 0.25f, 2, 0, "2:0")]
    [InlineData(-0.5f, 0.25f, 0, 0, "0:0")]
    [InlineData(-61.9f, 0.02f, -1, -1, "-1:-1")]
    public void TheTimeLeftShowsItsWholeMinutesAndSeconds(float allowed, float frame, int minutes, int seconds, string expected)
    {
        var parts = CountdownText.Parts(allowed - frame);

        Assert.Equal((minutes, seconds), parts);
        Assert.Equal(expected, CountdownText.For((60 * parts.Minutes) + parts.Seconds));
    }

    [Fact]
    public void TheSameSecondIsTheSameTextSoTheClockAllocatesNothing()
    {
        Assert.Same(CountdownText.For(99), CountdownText.For(99));
    }
}
