// Line breaking: newlines always break, wrapping breaks at spaces, long words stay whole.
using FamilyErrands.Desktop.Ui;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Runs the line breaker with a made-up measure instead of a real font, then turns the ranges it
/// fills in back into text to compare.
/// </summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Ten units a character: at width 100 "Wake the" (80) fits but "Wake the children" (170) does
    /// not, and "Carry the " with its kept space fits at exactly 100.
    /// </summary>
    private static float Measure(ReadOnlySpan<char> text) => text.Length * 10f;

    [Theory]
    [InlineData("Wake the children", 100f, true, new[] { "Wake the", "children" })]
    [InlineData("Wake the children", 100f, false, new[] { "Wake the children" })]
    [InlineData("Level 1\nTime left", 500f, true, new[] { "Level 1", "Time left" })]
    [InlineData("Extraordinarily long", 50f, true, new[] { "Extraordinarily", "long" })]
    [InlineData("", 100f, true, new[] { "" })]
    [InlineData("Feed\r\nthe dog", 500f, true, new[] { "Feed", "the dog" })]
    [InlineData("Carry the  plant home", 100f, true, new[] { "Carry the ", "plant home" })]
    public void BreaksLinesToFit(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<(int Start, int Length)>();
        TextLayout.Lines(text, width, wrap, Measure, lines);
        Assert.Equal(expected, lines.Select(line => text.Substring(line.Start, line.Length)));
    }
}
