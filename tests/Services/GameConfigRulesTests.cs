// Settings the services depend on are checked when the config file is read.
using FamilyErrands.Game;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Writes a JSON file with one bad setting, loads it through GameConfig.Load and expects a
/// FormatException that names the key; a file of good values and the built-in defaults must pass.
/// Dispose deletes the file after each case.
/// </summary>
public sealed class GameConfigRulesTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases and parallel runs from sharing a file.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), $"config-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData("promotionBaseAddress", "\"ftp://127.0.0.1/\"")]
    [InlineData("promotionBaseAddress", "\"promo/\"")]
    [InlineData("storeWebAddress", "\"market://details?id=\"")]
    [InlineData("developerPage", "\"javascript:alert(1)\"")]
    [InlineData("privacyPolicy", "null")]
    [InlineData("pingTarget", "\"example.com\"")]
    [InlineData("packageIdentifier", "\"com.example.game; rm -rf /\"")]
    [InlineData("adAppKey", "null")]
    [InlineData("interstitialIntervalSeconds", "-5")]
    [InlineData("graphics", "\"ultra\"")]
    public void ASettingThatCannotWorkIsNamedAtLaunch(string key, string json)
    {
        // The value is inserted as raw JSON, so the cases bring their own quotes and null and -5
        // arrive unquoted.
        File.WriteAllText(path, $"{{ \"{key}\": {json} }}");

        var error = Assert.Throws<FormatException>(() => GameConfig.Load(path));

        Assert.Contains(key + " must be", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WorkingSettingsAndTheDefaultsPass()
    {
        File.WriteAllText(path, """{ "adAppKey": "s3cret", "pingTarget": "127.0.0.1", "promotionBaseAddress": "http://127.0.0.1:8765/promo/", "promotionTestingMode": false, "graphics": "high" }""");

        var config = GameConfig.Load(path);

        Assert.Equal(("s3cret", "127.0.0.1", false, "high"), (config.AdAppKey, config.PingTarget, config.PromotionTestingMode, config.Graphics));
        // The defaults go straight to the rules without a file; the test passes if nothing is
        // thrown.
        GameConfigRules.Check(new GameConfig(), "built-in defaults");
    }
}
