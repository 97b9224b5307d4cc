// Outside text quoted in a message: escaped so it stays on one line, and cut so a huge file's line
// does not become a huge message.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Tests.Engine;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("low", "'low'")]
    [InlineData("a\nb\u001B[2J", "'a\\nb\\u001B[2J'")]
    [InlineData("C:\\games\t", "'C:\\\\games\\t'")]
    [InlineData("C:\\games", "'C:\\games'")]
    public void AShortTextIsQuotedWhole(string text, string expected) => Assert.Equal(expected, LogText.Quoted(text));

    [Fact]
    public void ALongTextIsCutAfterItsFirstCharacters()
    {
        var quoted = LogText.Quoted(new string('\0', 5_000_000));

        Assert.Equal("'" + string.Concat(Enumerable.Repeat("\\u0000", LogText.QuotedLength)) + "'...", quoted);
    }

    [Fact]
    public void TheCutNeverSplitsACharacterInTwo()
    {
        var text = new string('x', LogText.QuotedLength - 1) + "\U0001F600" + "tail";

        var quoted = LogText.Quoted(text);

        Assert.Equal("'" + new string('x', LogText.QuotedLength - 1) + "'...", quoted);
    }
}
