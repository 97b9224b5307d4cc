// Mutated settings files: a real progress file and the tokens that have broken settings readers
// before: lone surrogates, invalid UTF-8, byte-order marks, other versions, non-finite and
// out-of-range numbers, deep nesting.
using System.Text;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Fuzz;

/// <summary>
/// Create hands ByteMutator a seed file and a token list; the seed comes from
/// SettingsFileFormat.Write, so it follows the writer's current format without a stored sample to
/// update.
/// </summary>
public static class SettingsMutator
{
    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "\\ud800", "\\udc00", "\\u0000", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "1e39", "-1e39", "1e30", "-0", "99999999999",
            "{", "}", "[", "]", ",", ":", "\"", "null", "true", "\"version\": 2,", "\"version\": \"one\",", "\"int\": 5,", "\"float\": [],",
            new string('[', 200), "\"\\", "/* note */", "\t\n",
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF], [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0x00],
    ];

    public static ByteMutator Create(Random random) => new(random, RealProgressFile(), Tokens);

    private static byte[] RealProgressFile()
    {
        var values = new SettingsValues();
        values.SetInt("settingsDone000019", 24179);
        values.SetInt("CurrentLevel", 3);
        // Level 3, for example, is unlocked (0) with Time 110 and MaxCompletedTime 0.
        for (var level = 1; level <= 10; level++)
        {
            values.SetInt($"Level{level}Locked", level <= 3 ? 0 : 1);
            values.SetFloat($"Level{level}Time", 80 + (10 * level));
            values.SetFloat($"Level{level}MaxCompletedTime", level <= 2 ? 40.5f : 0f);
        }

        // Puts a non-finite float in the seed itself, beside the finite Star2.
        values.SetFloat("Star1", float.PositiveInfinity);
        values.SetFloat("Star2", 50.625f);
        values.SetString("oldDateTime", "12/23/2026 13:00:00");
        return SettingsFileFormat.Write(values);
    }
}
