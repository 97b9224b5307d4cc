// Checks the build settings once, when they are read, so a mistyped address or identifier
// is reported by name at launch instead of silently turning a service off later.
using System.Net;
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Game;

/// <summary>
/// Gathers one message per failing setting in a shared list and throws a single FormatException at
/// the end, so a file with a bad pingTarget and graphics "ultra" reports both. GameConfig.Load
/// calls Check right after deserializing; its JsonException handler does not catch this exception,
/// so the joined message reaches the caller unchanged. Messages use the camelCase JSON keys, which
/// must stay in step with the property names.
/// </summary>
public static class GameConfigRules
{
    /// <summary>Throws <see cref="FormatException"/> naming every setting of <paramref name="config"/> that cannot work.</summary>
    public static void Check(GameConfig config, string source)
    {
        if (config is null)
        {
            throw new ArgumentNullException(nameof(config), "Pass the settings that were read.");
        }
        var problems = new List<string>();
        RequireWebAddress(problems, "promotionBaseAddress", config.PromotionBaseAddress);
        RequireWebAddress(problems, "storeWebAddress", config.StoreWebAddress);
        RequireWebAddress(problems, "developerPage", config.DeveloperPage);
        RequireWebAddress(problems, "privacyPolicy", config.PrivacyPolicy);
        // An explicit null in the JSON can still land in a non-nullable string, hence the
        // fallback; a host name fails too, as nothing is resolved.
        if (!IPAddress.TryParse(config.PingTarget ?? "", out _))
        {
            problems.Add("pingTarget must be an IP address such as \"8.8.8.8\"");
        }
        if (!PackageIdentifier.IsWellFormed(config.PackageIdentifier))
        {
            problems.Add("packageIdentifier must be dot-separated letters, digits and underscores, such as \"com.example.game\"");
        }
        // NaN compares false with everything, so the range test alone would let it through.
        if (!float.IsFinite(config.InterstitialIntervalSeconds) || config.InterstitialIntervalSeconds < 0f)
        {
            problems.Add("interstitialIntervalSeconds must be a number of seconds, zero or more");
        }
        // The match is case-sensitive: "High" is rejected.
        if (config.Graphics is not ("low" or "high"))
        {
            problems.Add("graphics must be \"low\" or \"high\"");
        }
        if (config.AdAppKey is null)
        {
            problems.Add("adAppKey must be a string (empty when there is none)");
        }
        if (problems.Count > 0)
        {
            throw new FormatException($"Config file {source}: {string.Join("; ", problems)}.");
        }
    }

    private static void RequireWebAddress(List<string> problems, string key, string? value)
    {
        // Null or relative text fails to parse; the scheme test then turns away absolute addresses
        // such as ftp or file ones.
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            problems.Add($"{key} must be an http or https address");
        }
    }
}
