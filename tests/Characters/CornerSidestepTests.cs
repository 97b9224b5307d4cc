// The sidestep rule on its own: feelers across Mom's width and beyond (x clear, # blocked, the
// middle one hers straight ahead, 0.1 apart) give the shortest step that puts her middle just
// past what blocks her with open floor out to her far side.
using FamilyErrands.Game.Characters;

namespace FamilyErrands.Tests.Characters;

public sealed class CornerSidestepTests
{
    private const float Radius = 0.3f;

    [Theory]
    // Nothing ahead: walk straight on.
    [InlineData("xxxxxxxxx" + "x" + "xxxxxxxxx", 0, 0f)]
    // A wall end ahead on her left half: step right till her middle is past it.
    [InlineData("#########" + "#" + "xxxxxxxxx", 0, 0.2f)]
    [InlineData("xxxxxxx##" + "x" + "xxxxxxxxx", 0, 0.1f)]
    // The same on her right.
    [InlineData("xxxxxxxxx" + "#" + "#########", 0, -0.2f)]
    // Only her right edge meets the jamb: a short step left.
    [InlineData("xxxxxxxxx" + "x" + "xx#######", 0, -0.1f)]
    // A wall across the whole way: no lane, the push-out slides her as it can.
    [InlineData("#########" + "#" + "#########", 0, 0f)]
    // The opening is further than she would edge, or too narrow for her: no sidestep.
    [InlineData("#########" + "#" + "#####xxxx", 0, 0f)]
    [InlineData("#########" + "#" + "xx#######", 0, 0f)]
    // A post dead ahead: with no preference the right; otherwise the preferred side.
    [InlineData("xxxxxxxxx" + "#" + "xxxxxxxxx", 0, 0.2f)]
    [InlineData("xxxxxxxxx" + "#" + "xxxxxxxxx", 1, 0.2f)]
    [InlineData("xxxxxxxxx" + "#" + "xxxxxxxxx", -1, -0.2f)]
    // The preferred side wins though the other is nearer (back into a room she was leaving)...
    [InlineData("xxxxxx###" + "#" + "xxxxxxxxx", -1, -0.5f)]
    [InlineData("xxxxxxxxx" + "x" + "xx#xxxxxx", 1, 0.5f)]
    // ...unless it has no way past within reach.
    [InlineData("xxxxx####" + "#" + "xxxxxxxxx", -1, 0.2f)]
    // With no preference the nearer side wins.
    [InlineData("xxxxxx###" + "#" + "xxxxxxxxx", 0, 0.2f)]
    [InlineData("xxxxxxxxx" + "x" + "xx#xxxxxx", 0, -0.1f)]
    public void TheShiftTakesHerMiddlePastWhatBlocksHerOnTheSideSheKeepsTo(string feelers, int preferredSide, float expected)
    {
        var blocked = feelers.Select(c => c == '#').ToArray();

        var shift = CornerSidestep.LaneShift(blocked, Radius, preferredSide);

        Assert.Equal(expected, shift, 3);
    }

    [Fact]
    public void AWrongNumberOfFeelersIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => CornerSidestep.LaneShift(new bool[5], Radius, 0));

        Assert.Contains("19 feelers", error.Message, StringComparison.Ordinal);
    }
}
