// Rules for store package identifiers ("com.example.game"): they travel from a
// download into a store link, so only a plain dotted name is ever let through.
using System.Text.RegularExpressions;

namespace FamilyErrands.Engine.Platform;

public static partial class PackageIdentifier
{
    public const int MaxLength = 255;

    /// <summary>True for dot-separated segments of ASCII letters, digits and underscores.</summary>
    public static bool IsWellFormed(string? candidate) =>
        candidate is { Length: > 0 and <= MaxLength } && WellFormed().IsMatch(candidate);

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)*\z", RegexOptions.CultureInvariant)]
    private static partial Regex WellFormed();
}
