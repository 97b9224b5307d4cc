// The command line: good options become LaunchOptions; bad ones become clear messages, never a crash.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Game.Autoplay;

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
    [InlineData("--frames abc", "as a whole number")]
    [InlineData("--fixed-dt fast", "as a number")]
    [InlineData("--frames 0", "--frames must be a positive whole number.")]
    [InlineData("--level 11", "--level must be between 1 and 10.")]
    [InlineData("--width 10", "--width must be between 320 and 7680.")]
    [InlineData("--screenshot-at 5", "--screenshot-at expects FRAME:FILE")]
    [InlineData("--graphics ultra", "ultra")]
    [InlineData("--autoplay robot", "robot")]
    [InlineData("--bogus", "--bogus")]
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

    [Theory]
    [InlineData("--headless", false, AutoplayPlayer.RouteBot)]
    [InlineData("--autoplay", true, AutoplayPlayer.RouteBot)]
    [InlineData("--autoplay --level 4", true, AutoplayPlayer.RouteBot)]
    [InlineData("--autoplay bot", true, AutoplayPlayer.RouteBot)]
    [InlineData("--autoplay human --seed 7", true, AutoplayPlayer.Person)]
    [InlineData("--seed 7 --autoplay human --level 2", true, AutoplayPlayer.Person)]
    public void AutoplayAloneIsTheRouteBotAndAutoplayHumanThePersonLikePlayer(string line, bool autoplay, AutoplayPlayer player)
    {
        var options = LaunchOptionsParser.Parse(line.Split(' '), out var errors, out _);

        Assert.Empty(errors);
        Assert.NotNull(options);
        Assert.Equal(autoplay, options.Autoplay);
        Assert.Equal(player, options.AutoplayPlayer);
    }
}
