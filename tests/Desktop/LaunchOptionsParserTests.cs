// The command line: good options become LaunchOptions; bad ones become clear messages, never a crash.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void GoodOptionsAreRead()
    {
        var options = LaunchOptionsParser.Parse(
            ["--headless", "--level", "3", "--autoplay", "--fixed-dt", "0.02", "--frames", "10", "--screenshot-at", "5:a.png", "--screenshot-at", "9:b.png", "--record", "play.script", "--run-in-background", "--graphics", "high"],
            out var errors,
            out _);

        Assert.Empty(errors);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.True(options.Autoplay);
        Assert.Equal(3, options.Level);
        Assert.Equal(0.02f, options.FixedDeltaTime);
        Assert.Equal(10, options.Frames);
        Assert.Equal([(5, "a.png"), (9, "b.png")], options.Screenshots);
        Assert.Equal("play.script", options.RecordFile);
        Assert.True(options.RunInBackground);
        Assert.Equal(GraphicsQuality.High, options.Graphics);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--fps-cap 0", 0)]
    [InlineData("--fps-cap 144", 144)]
    public void TheFrameCapIsTheDisplaysUnlessAsked(string line, int? cap)
    {
        var options = LaunchOptionsParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var errors, out _);

        Assert.Empty(errors);
        Assert.Equal(cap, options!.FpsCap);
    }

    [Theory]
    [InlineData("--frames abc", "as a whole number")]
    [InlineData("--fixed-dt fast", "as a number")]
    [InlineData("--frames 0", "--frames must be a positive whole number.")]
    [InlineData("--level 11", "--level must be between 1 and 10.")]
    [InlineData("--width 10", "--width must be between 320 and 7680.")]
    [InlineData("--screenshot-at 5", "--screenshot-at expects FRAME:FILE")]
    [InlineData("--graphics ultra", "ultra")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--fps-cap -1", "--fps-cap must be a whole number from 0 (no cap) to 1000.")]
    [InlineData("--fps-cap 1001", "--fps-cap must be a whole number from 0 (no cap) to 1000.")]
    [InlineData("--fps-cap fast", "as a whole number")]
    [InlineData("--seconds|Infinity", "--seconds must be a positive, finite number.")]
    [InlineData("--seconds|NaN", "--seconds must be a positive, finite number.")]
    [InlineData("--fixed-dt|1e-45", "--fixed-dt must be between 0.0001 (0.1 ms) and 1 second.")]
    [InlineData("--fixed-dt|NaN", "--fixed-dt must be between")]
    [InlineData("--log|", "--log needs a file name.")]
    [InlineData("--log|.", "--log names a folder; give a file.")]
    [InlineData("--trace|  ", "--trace needs a file name.")]
    [InlineData("--config|", "--config needs a file name.")]
    [InlineData("--script|", "--script needs a file name.")]
    [InlineData("--data-dir|", "--data-dir needs a folder name.")]
    [InlineData("--data-dir|   ", "--data-dir needs a folder name.")]
    public void BadOptionsGiveAMessageNamingTheProblem(string line, string expected)
    {
        var options = LaunchOptionsParser.Parse(line.Split(line.Contains('|') ? '|' : ' '), out var errors, out var helpShown);

        Assert.Null(options);
        Assert.False(helpShown);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain(errors, e => e.Contains("System.", StringComparison.Ordinal));
    }
}
