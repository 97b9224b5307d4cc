// The command line: good options become LaunchOptions; bad ones become clear messages, never a crash.
using System.Globalization;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Feeds argument arrays to LaunchOptionsParser.Parse and checks its three results: the options,
/// the list of error lines and whether help was shown. A line with errors gives null options and
/// one message per problem; a good line gives options and no errors. Many cases are written as one
/// string that the test splits into arguments. Number parsing is also run under several cultures
/// through InCulture, since the machine's language must not change what a command line means.
/// </summary>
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
        // Unlike --frames, which is refused when given twice, --screenshot-at may be repeated, and
        // its entries keep the order of the command line.
        Assert.Equal([(5, "a.png"), (9, "b.png")], options.Screenshots);
        Assert.Equal("play.script", options.RecordFile);
        Assert.True(options.RunInBackground);
        Assert.Equal(GraphicsQuality.High, options.Graphics);
    }

    /// <summary>
    /// Null and 0 differ: null means nothing was asked, so the display's rate can decide, while 0
    /// is an explicit request for no cap.
    /// </summary>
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

    /// <summary>
    /// A few cases are less plain than they look. In "--frames -5" the value starts with a dash,
    /// yet it is reported as a bad value and not as an unknown option. 1e-45 is a positive number a
    /// float can hold, so only the lower limit of 0.0001 refuses it. In the last case the line
    /// break and the escape character come back as visible text, which keeps the message on one
    /// line and stops it from acting on the terminal.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames must be a positive whole number; got 'abc'.")]
    [InlineData("--fixed-dt fast", "--fixed-dt must be between 0.0001 (0.1 ms) and 1 second; got 'fast'.")]
    [InlineData("--frames 0", "--frames must be a positive whole number; got '0'.")]
    [InlineData("--frames -5", "--frames must be a positive whole number; got '-5'.")]
    [InlineData("--frames", "--frames must be a positive whole number; got nothing.")]
    [InlineData("--frames 1 --frames 2", "--frames is given 2 times; give it once.")]
    [InlineData("--width 10", "--width must be between 320 and 7680; got '10'.")]
    [InlineData("--height 1e3", "--height must be between 240 and 4320; got '1e3'.")]
    [InlineData("--seed 99999999999", "--seed must be a whole number; got '99999999999'.")]
    [InlineData("--screenshot-at 5", "--screenshot-at expects FRAME:FILE with a positive frame and a file name; got '5'.")]
    [InlineData("--screenshot-at|5: ", "--screenshot-at expects FRAME:FILE with a positive frame and a file name; got '5: '.")]
    [InlineData("--screenshot-at", "--screenshot-at expects FRAME:FILE with a positive frame; got nothing.")]
    [InlineData("--graphics ultra", "--graphics must be low or high; got 'ultra'.")]
    [InlineData("--graphics", "--graphics must be low or high; got nothing.")]
    [InlineData("--bogus", "'--bogus' is not an option of this game.")]
    [InlineData("--level 3 4", "'4' is neither an option of this game nor the value of one.")]
    [InlineData("--headless yes", "'yes' is neither an option of this game nor the value of one.")]
    [InlineData("@more-options.txt", "'@more-options.txt' is neither an option of this game nor the value of one.")]
    [InlineData("--seconds|Infinity", "--seconds must be a positive, finite number; got 'Infinity'.")]
    [InlineData("--seconds|NaN", "--seconds must be a positive, finite number; got 'NaN'.")]
    [InlineData("--fixed-dt|1e-45", "--fixed-dt must be between 0.0001 (0.1 ms) and 1 second; got '1e-45'.")]
    [InlineData("--fixed-dt|NaN", "--fixed-dt must be between 0.0001 (0.1 ms) and 1 second; got 'NaN'.")]
    [InlineData("--fps-cap -1", "--fps-cap must be a whole number from 0 (no cap) to 1000; got '-1'.")]
    [InlineData("--fps-cap 1001", "--fps-cap must be a whole number from 0 (no cap) to 1000; got '1001'.")]
    [InlineData("--fps-cap fast", "--fps-cap must be a whole number from 0 (no cap) to 1000; got 'fast'.")]
    [InlineData("--autoplay robot", "--autoplay is bot (the default) or human; got 'robot'.")]
    [InlineData("--autoplay human --autoplay bot", "--autoplay is given 2 times; give it once.")]
    [InlineData("--log|", "--log needs a file name.")]
    [InlineData("--log", "--log needs a file name.")]
    [InlineData("--log|.", "--log names a folder; give a file.")]
    [InlineData("--trace|  ", "--trace needs a file name.")]
    [InlineData("--config|", "--config needs a file name.")]
    [InlineData("--script|", "--script needs a file name.")]
    [InlineData("--record|", "--record needs a file name.")]
    [InlineData("--record| ", "--record needs a file name.")]
    [InlineData("--record|.", "--record names a folder; give a file.")]
    [InlineData("--data-dir|", "--data-dir needs a folder name.")]
    [InlineData("--data-dir|   ", "--data-dir needs a folder name.")]
    [InlineData("--graphics|hi\ngh\u001B[2J", "--graphics must be low or high; got 'hi\\ngh\\u001B[2J'.")]
    public void ABadOptionGivesOneLineNamingTheProblem(string line, string expected)
    {
        // Arguments are parted by spaces unless the case contains a bar, which then is the only
        // separator. That lets a value be empty or hold spaces: "--log|" gives two arguments, the
        // second empty, while "--log" gives one. Both must be refused.
        var options = LaunchOptionsParser.Parse(line.Split(line.Contains('|') ? '|' : ' '), out var errors, out var helpShown);

        Assert.Null(options);
        // Null options must come with an error here and not pass for a request for help.
        Assert.False(helpShown);
        Assert.Equal(expected, Assert.Single(errors));
    }

    /// <summary>
    /// The first two are the nearest numbers outside the table, taken from its count so they follow
    /// when levels are added. "2.0" lies within the range but is not written as a whole number, and
    /// gets the same message.
    /// </summary>
    public static TheoryData<string> LevelsOutsideTheTable() => new("0", (GameLevels.Count + 1).ToString(CultureInfo.InvariantCulture), "2.0");

    [Theory]
    [MemberData(nameof(LevelsOutsideTheTable))]
    public void ALevelOutsideTheTableIsRefusedNamingTheTablesRange(string level)
    {
        var options = LaunchOptionsParser.Parse(["--level", level], out var errors, out _);

        Assert.Null(options);
        Assert.Equal($"--level must be between 1 and {GameLevels.Count}; got '{level}'.", Assert.Single(errors));
    }

    /// <summary>
    /// Together with the refusal of the count plus one, this pins the upper limit as inclusive.
    /// </summary>
    [Fact]
    public void TheLastLevelOfTheTableIsAccepted()
    {
        var options = LaunchOptionsParser.Parse(["--level", GameLevels.Count.ToString(CultureInfo.InvariantCulture)], out var errors, out _);

        Assert.Empty(errors);
        Assert.Equal(GameLevels.Count, options!.Level);
    }

    [Fact]
    public void EachBadOptionHasItsOwnLine()
    {
        // Parsing goes on after the first problem, so a user sees all three mistakes in one run.
        // The comparison also fixes the order of the messages.
        LaunchOptionsParser.Parse(["--frames", "abc", "--level", "99", "--bogus"], out var errors, out _);

        Assert.Equal(["--frames must be a positive whole number; got 'abc'.", $"--level must be between 1 and {GameLevels.Count}; got '99'.", "'--bogus' is not an option of this game."], errors);
    }

    // A comma is neither a decimal point nor a thousands separator, whatever the machine's language:
    // "0,5" is not half a second on one machine and five on another.
    public static TheoryData<string, string, string> CommaNumbers => new()
    {
        { "en-US", "--seconds", "0,5" },
        { "en-US", "--seconds", "1,000" },
        { "en-US", "--fixed-dt", "0,1" },
        { "de-DE", "--seconds", "0,5" },
        { "de-DE", "--seconds", "1,000" },
        { "de-DE", "--fixed-dt", "0,1" },
        { "fr-FR", "--fixed-dt", "0,02" },
        { "de-DE", "--frames", "1,000" },
        { "de-DE", "--seed", "1,5" },
        { "", "--width", "1,280" },
    };

    [Theory]
    [MemberData(nameof(CommaNumbers))]
    public void ANumberWithACommaIsRefusedInEveryCulture(string culture, string option, string value)
    {
        // The parser's out list is returned from the lambda, so the assertions below run after the
        // culture has been put back.
        var errors = InCulture(culture, () =>
        {
            Assert.Null(LaunchOptionsParser.Parse([option, value], out var lines, out _));
            return lines;
        });

        var error = Assert.Single(errors);
        // Only the start and the end of the message are compared, because the allowed range in
        // between differs from option to option.
        Assert.StartsWith(option + " must be", error, StringComparison.Ordinal);
        Assert.EndsWith($"no thousands separators; got '{value}'.", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// In German a dot groups thousands, so a parser that followed the culture could read "0.5" as
    /// 5. The exponent form, 1e-2 for 0.01, and the minus sign must hold everywhere too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void NumbersReadTheSameInEveryCulture(string culture)
    {
        var options = InCulture(culture, () => LaunchOptionsParser.Parse(["--seconds", "0.5", "--fixed-dt", "1e-2", "--seed", "-7", "--width", "800"], out _, out _));

        Assert.NotNull(options);
        Assert.Equal(0.5, options.Seconds);
        Assert.Equal(0.01f, options.FixedDeltaTime);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(800, options.Width);
    }

    /// <summary>
    /// Runs the given function with both current cultures switched to the named one and hands back
    /// its result.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> read)
    {
        // Both are saved before the switch, since the finally block needs the old values even when
        // an assertion inside the function throws; otherwise later tests on this thread could run
        // in the wrong culture.
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
        try
        {
            return read();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }

    /// <summary>
    /// The player's name is optional, so the parser has to look at what follows. In "--autoplay
    /// --level 4" the next argument is an option, not a name, and the route bot is used. The first
    /// case shows that the player is RouteBot even without autoplay, so that value alone does not
    /// say whether a bot is playing; the Autoplay flag does. The last case puts the option between
    /// others to show that its position does not matter.
    /// </summary>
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
