// Makes settings files a player, an editor or a broken disk could leave: a real progress file with
// one to four mutations stacked (flipped, inserted, deleted, repeated or cut bytes, and tokens
// that have broken readers before: lone surrogates, invalid UTF-8, byte-order marks, other
// versions, non-finite and out-of-range numbers, deep nesting).
using System.Text;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Fuzz;

public sealed class SettingsMutator(Random random)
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

    private readonly byte[] original = RealProgressFile();

    public byte[] Next()
    {
        var content = new List<byte>(original);
        var mutations = random.Next(1, 5);
        for (var i = 0; i < mutations; i++)
        {
            Mutate(content);
        }

        return [.. content];
    }

    private void Mutate(List<byte> content)
    {
        var at = random.Next(content.Count + 1);
        switch (random.Next(7))
        {
            case 0 when at < content.Count:
                content[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                content.Insert(at, (byte)random.Next(256));
                break;
            case 2:
                content.RemoveRange(at, Math.Min(random.Next(1, 40), content.Count - at));
                break;
            case 3:
                content.InsertRange(at, content.GetRange(at, Math.Min(random.Next(1, 60), content.Count - at)));
                break;
            case 4:
                content.RemoveRange(at, content.Count - at);
                break;
            default:
                content.InsertRange(QuotedOrAnywhere(content, at), Tokens[random.Next(Tokens.Length)]);
                break;
        }
    }

    // Tokens land inside a string (just after a quote) half the time, where escapes and bytes are read as text.
    private int QuotedOrAnywhere(List<byte> content, int at)
    {
        if (random.Next(2) == 0)
        {
            return at;
        }

        var quote = content.IndexOf((byte)'"', Math.Min(at, content.Count));
        return quote < 0 ? at : quote + 1;
    }

    private static byte[] RealProgressFile()
    {
        var values = new SettingsValues();
        values.SetInt("settingsDone000019", 24179);
        values.SetInt("CurrentLevel", 3);
        for (var level = 1; level <= 10; level++)
        {
            values.SetInt($"Level{level}Locked", level <= 3 ? 0 : 1);
            values.SetFloat($"Level{level}Time", 80 + (10 * level));
            values.SetFloat($"Level{level}MaxCompletedTime", level <= 2 ? 40.5f : 0f);
        }

        values.SetFloat("Star1", float.PositiveInfinity);
        values.SetFloat("Star2", 50.625f);
        values.SetString("oldDateTime", "12/23/2026 13:00:00");
        return SettingsFileFormat.Write(values);
    }
}
