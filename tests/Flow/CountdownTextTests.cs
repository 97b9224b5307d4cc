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

    [Fact]
    public void TheSameSecondIsTheSameTextSoTheClockAllocatesNothing()
    {
        Assert.Same(CountdownText.For(99), CountdownText.For(99));
    }
}
