// The game stops advancing in the background: minimised, or after losing the focus it had, and
// goes on when the focus returns; a window never told it has focus keeps running.
using FamilyErrands.Desktop;

namespace FamilyErrands.Tests.Desktop;

public sealed class BackgroundPauseTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("-", false)]
    [InlineData("- - -", false)]
    [InlineData("F", false)]
    [InlineData("F -", true)]
    [InlineData("F - F", false)]
    [InlineData("- m", true)]
    [InlineData("F m F", false)]
    [InlineData("F Fm", true)]
    public void SuspendsOnlyWhenMinimisedOrAfterAFocusItHadIsLost(string frames, bool suspended)
    {
        // One word a frame: F has the focus, m is minimised, - has neither.
        var pause = new BackgroundPause();
        var last = false;
        foreach (var frame in frames.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            last = pause.Update(focused: frame.Contains('F', StringComparison.Ordinal), minimised: frame.Contains('m', StringComparison.Ordinal));
        }

        Assert.Equal(suspended, last);
        Assert.Equal(last, pause.Suspended);
    }
}
