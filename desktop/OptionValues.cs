// Reads the values of the command line's options: numbers in the invariant culture whatever the
// machine's language (a comma is never a decimal point nor a thousands separator here), file and
// folder names that are there, each problem one line that names the option.
using System.CommandLine.Parsing;
using System.Globalization;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Desktop;

internal static class OptionValues
{
    public static int? WholeNumber(ArgumentResult result, string option, string rule, Func<int, bool> inRange) =>
        Number(result, option, rule, "with no thousands separators", inRange, text =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null);

    public static float? Single(ArgumentResult result, string option, string rule, Func<float, bool> inRange) =>
        Number(result, option, rule, DecimalPoint, inRange, text =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null);

    public static double? Double(ArgumentResult result, string option, string rule, Func<double, bool> inRange) =>
        Number(result, option, rule, DecimalPoint, inRange, text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null);

    public static string? FileName(ArgumentResult result, string option)
    {
        var name = Name(result, option, $"{option} needs a file name.");
        if (name is not null && Directory.Exists(name))
        {
            result.AddError($"{option} names a folder; give a file.");
            return null;
        }

        return name;
    }

    public static string? FolderName(ArgumentResult result, string option) => Name(result, option, $"{option} needs a folder name.");

    /// <summary>The one value the option was given; none or several is an error naming the option.</summary>
    public static string? One(ArgumentResult result, string option, string missing)
    {
        switch (result.Tokens.Count)
        {
            case 0:
                result.AddError(missing);
                return null;
            case 1:
                return result.Tokens[0].Value;
            default:
                result.AddError($"{option} is given {result.Tokens.Count} times; give it once.");
                return null;
        }
    }

    private const string DecimalPoint = "with a point for decimals and no thousands separators";

    // The rule reads after the option's name: "--frames" "must be a positive whole number".
    private static T? Number<T>(ArgumentResult result, string option, string rule, string commaHint, Func<T, bool> inRange, Func<string, T?> parse)
        where T : struct
    {
        var text = One(result, option, $"{option} {rule}; got nothing.");
        if (text is null)
        {
            return null;
        }

        if (text.Contains(',', StringComparison.Ordinal))
        {
            result.AddError($"{option} {rule}, {commaHint}; got {LogText.Quoted(text)}.");
            return null;
        }

        if (parse(text) is { } value && inRange(value))
        {
            return value;
        }

        result.AddError($"{option} {rule}; got {LogText.Quoted(text)}.");
        return null;
    }

    private static string? Name(ArgumentResult result, string option, string missing)
    {
        var name = One(result, option, missing);
        if (name is not null && string.IsNullOrWhiteSpace(name))
        {
            result.AddError(missing);
            return null;
        }

        return name;
    }
}
