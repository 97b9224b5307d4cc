// Turns the command line into LaunchOptions, or into clear messages about what is wrong.
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Game.Autoplay;

namespace FamilyErrands.Desktop;

public static partial class LaunchOptionsParser
{
    public const float MinFixedDeltaTime = 0.0001f;

    // "--autoplay" alone is the route bot; "--autoplay human" a player that sees only the screen.
    private const string BotPlayer = "bot";
    private const string PersonPlayer = "human";

    /// <summary>Parses <paramref name="args"/>; on failure returns null and fills <paramref name="errors"/>.</summary>
    public static LaunchOptions? Parse(string[] args, out IReadOnlyList<string> errors, out bool helpShown)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the saved progress (default: the per-user application data folder)." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, fixed frame steps as fast as possible." };
        var fixedDt = new Option<float?>("--fixed-dt") { Description = "Deterministic frame time in seconds." };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames." };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after this many seconds of game time." };
        var script = new Option<string?>("--script") { Description = "Timed input script file." };
        var record = new Option<string?>("--record") { Description = "Write what the player does to this file as a --script file." };
        var log = new Option<string?>("--log") { Description = "Write the game's debug log to this file." };
        var trace = new Option<string?>("--trace") { Description = "Write engine events (scene loads, time scale) to this file." };
        var config = new Option<string?>("--config") { Description = "Build settings as a JSON object." };
        var level = new Option<int?>("--level") { Description = "Start level N (1-10) once the entry scene has set up the game." };
        var autoplay = new Option<string?>("--autoplay") { Description = "Let the bot play the current level (with --level N, level N; without, the whole game); \"human\" plays as a person does, from what the screen shows.", Arity = ArgumentArity.ZeroOrOne };
        autoplay.AcceptOnlyFromAmong(BotPlayer, PersonPlayer);
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers and of the human-like player's aim.", DefaultValueFactory = _ => 0 };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720 };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Do not wait for the display between frames (for measuring)." };
        var runInBackground = new Option<bool>("--run-in-background") { Description = "Keep the game running while its window is minimised or unfocused." };
        var graphics = new Option<string?>("--graphics") { Description = "low (plain, quick) or high (sun shadows, surface detail); default: the config's \"graphics\", else low." };
        graphics.AcceptOnlyFromAmong("low", "high");
        var screenshotAt = new Option<string[]>("--screenshot-at") { Description = "FRAME:FILE, save a screenshot after that frame (repeatable).", AllowMultipleArgumentsPerToken = false };

        // Below a tenth of a millisecond a run would take forever to get anywhere.
        Require(fixedDt, v => v is null or >= MinFixedDeltaTime and <= 1f, "--fixed-dt must be between 0.0001 (0.1 ms) and 1 second.");
        Require(frames, v => v is null or > 0, "--frames must be a positive whole number.");
        Require(seconds, v => v is null || (v > 0d && double.IsFinite(v.Value)), "--seconds must be a positive, finite number.");
        RequireFolder(dataDir);
        RequireFile(script);
        RequireFile(log);
        RequireFile(trace);
        RequireFile(config);
        Require(level, v => v is null or >= 1 and <= 10, "--level must be between 1 and 10.");
        Require(width, v => v is >= 320 and <= 7680, "--width must be between 320 and 7680.");
        Require(height, v => v is >= 240 and <= 4320, "--height must be between 240 and 4320.");
        screenshotAt.Validators.Add(r =>
        {
            foreach (var value in r.GetValue(screenshotAt) ?? [])
            {
                if (ParseScreenshot(value) is null)
                {
                    r.AddError($"--screenshot-at expects FRAME:FILE with a positive frame, got '{value}'.");
                }
            }
        });

        var root = new RootCommand("FamilyErrands: little jobs for a big family.")
        {
            dataDir, headless, fixedDt, frames, seconds, script, record, log, trace, config, level, autoplay, seed, width, height, fullscreen, noVsync, runInBackground, graphics, screenshotAt,
        };
        var result = root.Parse(args);
        helpShown = false;
        if (result.Errors.Count > 0)
        {
            errors = [.. result.Errors.Select(e => Friendly(e.Message))];
            return null;
        }

        if (result.Action is not null && result.CommandResult.Command == root && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            result.Invoke();
            helpShown = true;
            errors = [];
            return null;
        }

        errors = [];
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
            AutoplayPlayer = result.GetValue(autoplay) == PersonPlayer ? AutoplayPlayer.Person : AutoplayPlayer.RouteBot,
            Seed = result.GetValue(seed),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Fullscreen = result.GetValue(fullscreen),
            NoVsync = result.GetValue(noVsync),
            RunInBackground = result.GetValue(runInBackground),
            Graphics = ParseGraphics(result.GetValue(graphics)),
            Screenshots = [.. (result.GetValue(screenshotAt) ?? []).Select(v => ParseScreenshot(v)!.Value)],
        };
    }

    /// <summary>"low" or "high" to a quality; null for none. Anything else was refused earlier.</summary>
    public static GraphicsQuality? ParseGraphics(string? value) => value switch
    {
        "low" => GraphicsQuality.Low,
        "high" => GraphicsQuality.High,
        _ => null,
    };

    private static (int Frame, string File)? ParseScreenshot(string value)
    {
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon == value.Length - 1)
        {
            return null;
        }

        return int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame > 0
            ? (frame, value[(colon + 1)..])
            : null;
    }

    private static void RequireFolder(Option<string?> option) =>
        Require(option, v => v is null || !string.IsNullOrWhiteSpace(v), $"{option.Name} needs a folder name.");

    private static void RequireFile(Option<string?> option)
    {
        Require(option, v => v is null || !string.IsNullOrWhiteSpace(v), $"{option.Name} needs a file name.");
        Require(option, v => string.IsNullOrWhiteSpace(v) || !Directory.Exists(v), $"{option.Name} names a folder; give a file.");
    }

    // The parser names .NET types ("System.Nullable`1[System.Int32]"); a player wants words.
    private static string Friendly(string message) =>
        ExpectedType().Replace(message, match => match.Groups[1].Value switch
        {
            "Int32" => "as a whole number",
            "Single" or "Double" => "as a number",
            _ => "as a value of the right kind",
        });

    [GeneratedRegex(@"as expected type '(?:System\.Nullable`1\[)?System\.(\w+)\]?'")]
    private static partial Regex ExpectedType();

    // A value that does not convert (e.g. "--frames abc") is reported by the parser itself; reading
    // it here would throw, so the range check only looks at values that converted.
    private static void Require<T>(Option<T> option, Func<T?, bool> valid, string message) =>
        option.Validators.Add(result =>
        {
            T? value;
            try
            {
                value = result.GetValue(option);
            }
            catch (InvalidOperationException)
            {
                return;
            }

            if (!valid(value))
            {
                result.AddError(message);
            }
        });
}
