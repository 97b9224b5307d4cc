// Line breaking: newlines always break, wrapping breaks at spaces, long words stay whole.
using FamilyErrands.Desktop.Ui;

namespace FamilyErrands.Tests.Desktop;

public sealed class TextLayoutTests
{
    private static float Measure(string text) => text.Length * 10f;

    [Theory]
    [InlineData("Wake the children", 100f, true, new[] { "Wake the", "children" })]
    [InlineData("Wake the children", 100f, false, new[] { "Wake the children" })]
    [InlineData("Level 1\nTime left", 500f, true, new[] { "Level 1", "Time left" })]
    [InlineData("Extraordinarily long", 50f, true, new[] { "Extraordinarily", "long" })]
    [InlineData("", 100f, true, new[] { "" })]
    public void BreaksLinesToFit(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, width, wrap, Measure));
    }
}
