// Parses input scripts: one command a line, "<seconds> <action> [args]", '#' starts a comment.
// Actions: click <ObjectName>, key <Name>, hold <Name> <seconds>, axis <x> <y>, release,
// screenshot <file>, quit. Anything else is an error naming the line; the script's own text in it
// has its control characters escaped, so a script cannot put terminal escapes on the console.
using System.Globalization;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Hosting;

public static class InputScript
{
    /// <summary>
    /// A recording grows by a line for each change of input, and a stick kept moving by one a frame
    /// (some 3 KB a second): this holds some 45 minutes of such play and parses in under half a second.
    /// </summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // Trim has already dropped the '\r' of a Windows line ending. A '#' later in a line is
            // an ordinary argument: "0 quit # end" fails the count check.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            commands.Add(ParseLine(line, i + 1));
        }

        // The player stops at the first command not yet due, so order matters. OrderBy is stable:
        // commands with equal times keep their file order.
        return [.. commands.OrderBy(c => c.At)];
    }

    public static Key ParseKey(string name, int lineNumber) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && !int.TryParse(name, out _)
            ? key
            : throw Error(lineNumber, $"unknown key {LogText.Quoted(name)} (known: {string.Join(", ", Enum.GetNames<Key>())})");

    private static ScriptCommand ParseLine(string line, int lineNumber)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw Error(lineNumber, $"expected '<seconds> <action> [args]', got {LogText.Quoted(line)}");
        }

        var at = Number(parts[0], lineNumber);
        if (at < 0)
        {
            throw Error(lineNumber, "the time must not be negative");
        }

        var args = parts[2..];
        var (action, argumentCount) = parts[1].ToLowerInvariant() switch
        {
            "click" => (ScriptAction.Click, 1),
            "key" => (ScriptAction.Key, 1),
            "hold" => (ScriptAction.Hold, 2),
            "axis" => (ScriptAction.Axis, 2),
            "release" => (ScriptAction.Release, 0),
            "screenshot" => (ScriptAction.Screenshot, 1),
            "quit" => (ScriptAction.Quit, 0),
            _ => throw Error(lineNumber, $"unknown action {LogText.Quoted(parts[1])} (use click, key, hold, axis, release, screenshot or quit)"),
        };
        if (args.Length != argumentCount)
        {
            throw Error(lineNumber, $"{LogText.Quoted(parts[1])} takes {argumentCount} argument(s), got {args.Length}");
        }

        switch (action)
        {
            case ScriptAction.Key:
                ParseKey(args[0], lineNumber);
                break;
            case ScriptAction.Hold:
                ParseKey(args[0], lineNumber);
                Number(args[1], lineNumber);
                break;
            case ScriptAction.Axis:
                AxisValue(args[0], lineNumber);
                AxisValue(args[1], lineNumber);
                break;
        }

        return new ScriptCommand(at, action, args, lineNumber);
    }

    internal static double Number(string text, int lineNumber) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Error(lineNumber, $"{LogText.Quoted(text)} is not a number");

    // The stick is a float pair: a value that only fits a double would reach the game as infinity.
    internal static float AxisValue(string text, int lineNumber) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error(lineNumber, $"{LogText.Quoted(text)} is not an axis value (a number such as 1 or -0.5)");

    private static FormatException Error(int lineNumber, string message) => new($"script line {lineNumber}: {message}");
}
