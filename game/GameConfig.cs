// The build settings, read from an optional --config JSON object; every key is optional and falls
// back to the defaults below. The ad key is a setting so that no key is built into the game.
using System.Text.Json;
using FamilyErrands.Engine.Files;

namespace FamilyErrands.Game;

public sealed record GameConfig
{
    public string AdAppKey { get; init; } = string.Empty;

    public bool AdsEnabled { get; init; } = true;

    /// <summary>Seconds after start-up and after an interstitial during which no other interstitial is shown.</summary>
    public float InterstitialIntervalSeconds { get; init; } = 90f;

    public string PromotionBaseAddress { get; init; } = "http://127.0.0.1:8765/";

    public string PingTarget { get; init; } = "8.8.8.8";

    public bool PromotionTestingMode { get; init; } = true;

    public string StoreWebAddress { get; init; } = "https://familyerrands.example/store/apps/details?id=";

    public string DeveloperPage { get; init; } = "https://familyerrands.example/store/apps/developer?id=FamilyErrandsStudio";

    public string PrivacyPolicy { get; init; } = "https://familyerrands.example/2018/11/privacy-policy.html";

    public string PackageIdentifier { get; init; } = "com.familyerrands.game";

    /// <summary>"low" (flat shading, quick on any machine) or "high" (sun shadows, surface detail).</summary>
    public string Graphics { get; init; } = "low";

    /// <summary>A config is a handful of short keys; a file this large is not one.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads a config file; throws <see cref="FormatException"/> with a message for the player.</summary>
    public static GameConfig Load(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string text;
        try
        {
            text = RegularFileReader.ReadText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"Config file {path} cannot be read: {e.Message}", e);
        }

        try
        {
            var config = JsonSerializer.Deserialize<GameConfig>(text, JsonOptions)
                ?? throw new FormatException($"Config file {path} holds null; write a JSON object such as {{\"adsEnabled\": false}}.");
            GameConfigRules.Check(config, path);
            return config;
        }
        catch (JsonException e)
        {
            throw new FormatException($"Config file {path} is not a valid settings object: {e.Message}", e);
        }
    }
}
