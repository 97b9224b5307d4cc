// Turns the command line into LaunchOptions, or into one line for each option that is wrong.
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Content.Levels;

namespace FamilyErrands.Desktop;

/// <summary>
/// Declares the game's options for System.CommandLine and reads their values with readers that
/// report a bad value through AddError instead of throwing. Parse builds the options, runs the
/// parser over the arguments and settles the outcome in a fixed order: errors first, then help or
/// version, then a filled LaunchOptions. OptionValues checks numbers and names, while autoplay,
/// graphics and screenshots have readers here, and ErrorLines words the final messages.
/// ParseGraphics also serves the config's and the preferences file's value, so a change to its
/// words reaches beyond the command line.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// In seconds and itself allowed: "0.0001" parses to this same float and passes the &gt;= test.
    /// The --fixed-dt message spells the number out by hand, so the two change together.
    /// </summary>
    public const float MinFixedDeltaTime = 0.0001f;

    // "@file" arguments are not read as files of more arguments: every file the game reads is one it asked for.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>Parses <paramref name="args"/>; on failure returns null and fills <paramref name="errors"/>, one line a problem.</summary>
    public static LaunchOptions? Parse(string[] args, out IReadOnlyList<string> errors, out bool helpShown)
    {
        // The readers give null for a bad value, and GetValue gives null for an option left out;
        // the error list is what tells the two apart.
        var dataDir = Valued<string?>("--data-dir", "DIR", "Folder of the saved progress (default: the per-user application data folder).", OptionValues.FolderName);
        var headless = new Option<bool>("--headless") { Description = "Run without a window, fixed frame steps as fast as possible." };

        // Below a tenth of a millisecond a run would take forever to get anywhere.
        var fixedDt = Valued("--fixed-dt", "S", "Deterministic frame time in seconds.", (r, name) => OptionValues.Single(r, name, "must be between 0.0001 (0.1 ms) and 1 second", v => v is >= MinFixedDeltaTime and <= 1f));
        // Zero is refused, so a run without a frame limit is asked for by leaving the option out,
        // which gives null.
        var frames = Valued("--frames", "N", "Quit after this many frames.", (r, name) => OptionValues.WholeNumber(r, name, "must be a positive whole number", v => v > 0));
        // IsFinite is needed because double.TryParse turns "Infinity" and an overflowing "1e999"
        // into infinity, which is greater than 0. NaN already fails v > 0.
        var seconds = Valued("--seconds", "S", "Quit after this many seconds of game time.", (r, name) => OptionValues.Double(r, name, "must be a positive, finite number", v => v > 0d && double.IsFinite(v)));
        var script = FileOption("--script", "Timed input script file.");
        var record = FileOption("--record", "Write what the player does to this file as a --script file.");
        var log = FileOption("--log", "Write the game's debug log to this file.");
        var trace = FileOption("--trace", "Write engine events (scene loads, time scale) to this file.");
        var config = FileOption("--config", "Build settings as a JSON object.");
        // Taken from the level list, so the help text, the error message and the range check below
        // follow when levels are added or removed. Levels count from 1 here.
        var levelCount = LevelContent.Levels.Count.ToString(CultureInfo.InvariantCulture);
        var level = Valued("--level", "N", $"Start level N (1-{levelCount}) once the entry scene has set up the game.", (r, name) => OptionValues.WholeNumber(r, name, $"must be between 1 and {levelCount}", v => v >= 1 && v <= LevelContent.Levels.Count));
        var autoplay = Valued("--autoplay", "bot|human", "Let the bot play the current level (with --level N, level N; without, the whole game); \"human\" plays as a person does, from what the screen shows.", ParseAutoplayPlayer);
        // The range test lets any int through, negative ones included; what fails is text that
        // does not parse as one, such as "1.5" or the overflowing 3000000000.
        var seed = Valued("--seed", "N", "Seed of the game's random numbers and of the human-like player's aim.", (r, name) => OptionValues.WholeNumber(r, name, "must be a whole number", _ => true));
        // These bounds belong to the command line alone: 320 passes here, while
        // PreferencesFormat.Read accepts no side below Preferences.SmallestSide, which is 480.
        var width = Valued("--width", "W", "Window width in pixels of an unscaled desktop (default: as the window was left, else 1280).", (r, name) => OptionValues.WholeNumber(r, name, "must be between 320 and 7680", v => v is >= 320 and <= 7680));
        var height = Valued("--height", "H", "Window height in pixels of an unscaled desktop (default: as the window was left, else 720).", (r, name) => OptionValues.WholeNumber(r, name, "must be between 240 and 4320", v => v is >= 240 and <= 4320));
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Do not wait for the display between frames (for measuring)." };
        var fpsCap = Valued("--fps-cap", "N", "Most frames a second when vsync does not hold the pace (default: the display's refresh rate, else 60; 0: no cap).", (r, name) => OptionValues.WholeNumber(r, name, "must be a whole number from 0 (no cap) to 1000", v => v is >= 0 and <= 1000));
        var runInBackground = new Option<bool>("--run-in-background") { Description = "Keep the game running while its window is minimised or unfocused." };
        var graphics = Valued("--graphics", "low|high", "low (plain, quick) or high (sun shadows, surface detail); default: the choice in Options, else the config's \"graphics\", else low.", ParseGraphicsOption);
        // Not made by Valued, since repeating this option is allowed. The values of all its uses
        // arrive together in one ArgumentResult, and with AllowMultipleArgumentsPerToken off each
        // use takes a single FRAME:FILE.
        var screenshotAt = new Option<(int Frame, string File)[]>("--screenshot-at")
        {
            HelpName = "FRAME:FILE",
            Description = "Save a screenshot after that frame (repeatable).",
            AllowMultipleArgumentsPerToken = false,
            Arity = ArgumentArity.ZeroOrMore,
            CustomParser = ParseScreenshots,
        };

        // The parser knows only the options listed here. A new one needs its declaration, a place
        // in this list and a line in the LaunchOptions initializer below.
        var root = new RootCommand("FamilyErrands: little jobs for a big family.")
        {
            dataDir, headless, fixedDt, frames, seconds, script, record, log, trace, config, level, autoplay, seed, width, height, fullscreen, noVsync, fpsCap, runInBackground, graphics, screenshotAt,
        };
        var result = root.Parse(args, Configuration);
        helpShown = false;
        // Must come before any value is used: a reader that failed has handed back null or a
        // shortened list, which would otherwise pass for an option left out.
        if (result.Errors.Count > 0)
        {
            errors = ErrorLines(result);
            return null;
        }

        // Help and version are actions the root command brings along. Both tests must hold, an
        // action chosen by the parser and one of these words among the arguments, before the run
        // is given up for printing.
        if (result.Action is not null && result.CommandResult.Command == root && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            // Prints the help or the version. The null that follows comes with an empty error
            // list, so a caller has to look at helpShown before taking null for a failure.
            result.Invoke();
            helpShown = true;
            errors = [];
            return null;
        }

        errors = [];
        // Options left out come back as null or false. Seed then becomes 0, and --autoplay is
        // judged by whether the option is present at all, because its value alone cannot tell a
        // missing option from a bare one.
        return new LaunchOptions
        {
            DataDirectory = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            FixedDeltaTime = result.GetValue(fixedDt),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            ScriptFile = result.GetValue(script),
            RecordFile = result.GetValue(record),
            LogFile = result.GetValue(log),
            TraceFile = result.GetValue(trace),
            ConfigFile = result.GetValue(config),
            Level = result.GetValue(level),
            Autoplay = result.GetResult(autoplay) is not null,
            AutoplayPlayer = result.GetValue(autoplay) ?? AutoplayPlayer.RouteBot,
            Seed = result.GetValue(seed) ?? 0,
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Fullscreen = result.GetValue(fullscreen),
            NoVsync = result.GetValue(noVsync),
            FpsCap = result.GetValue(fpsCap),
            RunInBackground = result.GetValue(runInBackground),
            Graphics = result.GetValue(graphics),
            Screenshots = result.GetValue(screenshotAt) ?? [],
        };
    }

    /// <summary>"low" or "high" to a quality; null for anything else.</summary>
    public static GraphicsQuality? ParseGraphics(string? value) => value switch
    {
        "low" => GraphicsQuality.Low,
        "high" => GraphicsQuality.High,
        _ => null,
    };

    // An option with one value, read by our own reader: the parser's own messages are several
    // lines long at times, in the machine's language, and name .NET types.
    private static Option<T> Valued<T>(string name, string helpName, string description, Func<ArgumentResult, string, T> parse) =>
        new(name) { HelpName = helpName, Description = description, Arity = ArgumentArity.ZeroOrMore, AllowMultipleArgumentsPerToken = false, CustomParser = r => parse(r, name) };

    /// <summary>
    /// Refuses a blank name or an existing folder, but does not look whether the file is there.
    /// Opening it is left to GameSession, whose ForOption puts the option's name before the
    /// failure.
    /// </summary>
    private static Option<string?> FileOption(string name, string description) => Valued(name, "FILE", description, OptionValues.FileName);

    // "--autoplay" alone is the route bot; "--autoplay human" a player that sees only the screen.
    private static AutoplayPlayer? ParseAutoplayPlayer(ArgumentResult result, string name)
    {
        // OptionValues.One does not fit here, because it reports a missing value as an error and a
        // bare --autoplay is valid.
        switch (result.Tokens.Count)
        {
            case 0:
                return AutoplayPlayer.RouteBot;
            case 1:
                var text = result.Tokens[0].Value;
                AutoplayPlayer? player = text switch { "bot" => AutoplayPlayer.RouteBot, "human" => AutoplayPlayer.Person, _ => null };
                if (player is null)
                {
                    result.AddError($"{name} is bot (the default) or human; got {LogText.Quoted(text)}.");
                }

                return player;
            default:
                result.AddError($"{name} is given {result.Tokens.Count} times; give it once.");
                return null;
        }
    }

    private static GraphicsQuality? ParseGraphicsOption(ArgumentResult result, string name)
    {
        // One has already added the error when it returns null, so the check below skips null to
        // keep a single mistake from giving two messages. The match is exact: "High" is refused.
        var text = OptionValues.One(result, name, $"{name} must be low or high; got nothing.");
        if (text is not null && ParseGraphics(text) is null)
        {
            result.AddError($"{name} must be low or high; got {LogText.Quoted(text)}.");
        }

        return ParseGraphics(text);
    }

    private static (int Frame, string File)[] ParseScreenshots(ArgumentResult result)
    {
        // Arity ZeroOrMore lets a bare --screenshot-at through to this reader, so the complaint is
        // made here; the loop then has nothing to do.
        if (result.Tokens.Count == 0)
        {
            result.AddError("--screenshot-at expects FRAME:FILE with a positive frame; got nothing.");
        }

        var shots = new List<(int Frame, string File)>();
        // A bad value does not stop the loop, so one start reports all the wrong ones. The good
        // shots gathered beside them go unused, since Parse returns null on any error.
        foreach (var token in result.Tokens)
        {
            if (ParseScreenshot(token.Value) is { } shot)
            {
                shots.Add(shot);
            }
            else
            {
                result.AddError($"--screenshot-at expects FRAME:FILE with a positive frame and a file name; got {LogText.Quoted(token.Value)}.");
            }
        }

        return [.. shots];
    }

    private static (int Frame, string File)? ParseScreenshot(string value)
    {
        // Splits at the first colon, so the file name may hold more: "120:C:\shots\a.png" gives
        // frame 120 and "C:\shots\a.png". A result of 0 or less means the frame or the colon
        // itself is missing.
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || string.IsNullOrWhiteSpace(value[(colon + 1)..]))
        {
            return null;
        }

        // NumberStyles.None allows digits only, so "+5:a.png" and " 5:a.png" fail, as does a frame
        // too large for an int. "0:a.png" parses but is refused by frame > 0.
        return int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame > 0
            ? (frame, value[(colon + 1)..])
            : null;
    }

    // Our readers word their own errors; what is left are the words that are no option at all.
    private static string[] ErrorLines(ParseResult result)
    {
        // Keeps the errors tied to an option or its argument, where AddError in the readers puts
        // them. The library's complaints about unknown words hang on the command instead and are
        // dropped in favour of the lines built from UnmatchedTokens.
        var ours = result.Errors.Where(e => e.SymbolResult is ArgumentResult or OptionResult).Select(e => LogText.Escape(e.Message));
        var unknown = result.UnmatchedTokens.Select(token => token.StartsWith('-')
            ? $"{LogText.Quoted(token)} is not an option of this game."
            : $"{LogText.Quoted(token)} is neither an option of this game nor the value of one.");
        // Distinct folds repeats: the same bad --screenshot-at value given twice yields one line.
        string[] lines = [.. ours.Concat(unknown).Distinct()];
        // Falls back to the library's own messages when neither source gave a line, so a failed
        // parse never returns an empty error list.
        return lines.Length > 0 ? lines : [.. result.Errors.Select(e => LogText.Escape(e.Message))];
    }
}
