// Input scripts: parsing (order, comments, errors that name the line) and playing keys into a world.
using System.Numerics;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Input;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Runs short script texts through InputScript.Parse and checks either the time-ordered commands or
/// the text of the FormatException. The last two tests hand parsed commands to a ScriptPlayer,
/// which plays them into the Input of an empty test world. Time there is just the number passed to
/// Apply, so no test waits on a real clock.
/// </summary>
public sealed class InputScriptTests
{
    [Fact]
    public void ParseSkipsCommentsAndBlankLinesAndOrdersCommandsByTime()
    {
        var commands = InputScript.Parse("# a comment\n2 quit\n\n0.5 axis 1 -0.5\r\n1 click PlayButton\n");

        Assert.Equal([0.5, 1.0, 2.0], commands.Select(c => c.At));
        Assert.Equal([ScriptAction.Axis, ScriptAction.Click, ScriptAction.Quit], commands.Select(c => c.Action));
        Assert.Equal([4, 5, 2], commands.Select(c => c.LineNumber));
        Assert.Equal(["PlayButton"], commands[1].Arguments);
    }

    /// <summary>
    /// A key parser resting on Enum.TryParse alone would accept the digit 3. 1e39 lies above
    /// float's maximum of about 3.4e38, where .NET parsing gives infinity instead of failing.
    /// </summary>
    [Theory]
    [InlineData("soon click PlayButton", "'soon' is not a number")]
    [InlineData("-1 quit", "must not be negative")]
    [InlineData("1 jump", "unknown action 'jump'")]
    [InlineData("1 click", "takes 1 argument(s), got 0")]
    [InlineData("1 key Banana", "unknown key 'Banana'")]
    [InlineData("1 key 3", "unknown key '3'")]
    [InlineData("1 hold W long", "'long' is not a number")]
    [InlineData("1 axis 1e39 0", "'1e39' is not an axis value")]
    public void ABadLineIsAnErrorNamingItsLine(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("0 release\n" + line));

        Assert.StartsWith("script line 2: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }


    // The message reaches a terminal: the script's own bytes must neither clear it nor forge a line.
    [Theory]
    [InlineData("1 \u001B[2Jjump", "unknown action '\\u001B[2Jjump'")]
    [InlineData("1 key \u001B]0;owned\u0007", "unknown key '\\u001B]0;owned\\u0007'")]
    [InlineData("\u001B[31m", "got '\\u001B[31m'")]
    [InlineData("soon\u0008\u0008\u00081 quit", "'soon\\u0008\\u0008\\u00081' is not a number")]
    [InlineData("1 hold W \u202Egnol", "'\\u202Egnol' is not a number")]
    [InlineData("1 axis 0 \u0000", "'\\u0000' is not an axis value")]
    public void ScriptTextInAnErrorHasItsControlCharactersEscaped(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(line));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // U+202E reverses text direction but is a format character, which char.IsControl does not
        // report, so it is named separately.
        Assert.DoesNotContain(error.Message, c => char.IsControl(c) || c is '\u202E');
    }
    [Fact]
    public void AHugeBadLineGivesAShortMessage()
    {
        // Escaped in full at six characters each, this input would make a message of sixty million
        // characters.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("1 " + new string('\u001B', 10_000_000)));

        Assert.True(error.Message.Length < 1_000, $"{error.Message.Length} characters");
    }

    [Fact]
    public void ATapInsideALongerHoldOfTheSameKeyDoesNotEndTheHold()
    {
        var test = TestWorld.Empty();
        // The hold runs from 0 to 1.0; the tap starts at 0.5, and its own release must not lift
        // the key early.
        var player = new ScriptPlayer(test.World, InputScript.Parse("0 hold W 1\n0.5 key W"), _ => { });
        var input = test.World.Input;

        var heldAt = new List<bool>();
        foreach (var now in new[] { 0.0, 0.5, 0.55, 0.9, 1.05 })
        {
            input.BeginFrame();
            player.Apply(now);
            heldAt.Add(input.IsHeld(Key.W));
        }

        Assert.Equal([true, true, true, true, false], heldAt);
        // No BeginFrame has followed the 1.05 frame, so the release made in it can still be seen.
        Assert.True(input.WasReleased(Key.W));
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void AxisAndReleaseSetAndClearTheScriptedStick()
    {
        var test = TestWorld.Empty();
        var player = new ScriptPlayer(test.World, InputScript.Parse("0 axis 0.25 -1\n1 release"), _ => { });

        player.Apply(0.0);
        Assert.Equal(new Vector2(0.25f, -1f), test.World.Input.ScriptAxis);
        player.Apply(1.0);
        // Null means no scripted stick at all, which differs from a stick scripted to stay at
        // zero.
        Assert.Null(test.World.Input.ScriptAxis);
    }
}
