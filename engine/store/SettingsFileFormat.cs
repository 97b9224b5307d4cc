// The store's file format: {"version":1,"int":{..},"float":{..},"string":{..}}.
// Floats that JSON cannot hold as numbers (infinity, NaN) are written as the strings
// "Infinity", "-Infinity" and "NaN"; an infinite star percentage is a real value of the game.
// A missing version is this one; any other version belongs to another build of the game and is
// refused rather than read and rewritten. A number beyond the float range reads as infinity. A
// leading UTF-8 byte-order mark (some editors add one) is skipped.
using System.Globalization;
using System.Text.Json;

namespace FamilyErrands.Engine.Store;

public static class SettingsFileFormat
{
    public const int Version = 1;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Formats a small sample once and drops it: the first save of a run otherwise pays 20 to 60 ms
    /// for loading and compiling the JSON writer and the key sorting, which a host can have done
    /// on a worker while its window opens. Safe on any thread.
    /// </summary>
    public static void Prepare()
    {
        var sample = new SettingsValues();
        sample.SetInt("b", 1);
        sample.SetInt("a", 2);
        sample.SetFloat("d", 0.5f);
        sample.SetFloat("c", float.PositiveInfinity);
        sample.SetString("f", "x");
        sample.SetString("e", "y");
        _ = Write(sample);
    }

    public static byte[] Write(SettingsValues values)
    {
        ArgumentNullException.ThrowIfNull(values);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("int");
            foreach (var (key, value) in values.Ints.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
            json.WriteStartObject("float");
            foreach (var (key, value) in values.Floats.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (float.IsFinite(value))
                {
                    json.WriteNumber(key, value);
                }
                else
                {
                    json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
                }
            }

            json.WriteEndObject();
            json.WriteStartObject("string");
            foreach (var (key, value) in values.Strings.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a store file; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static SettingsValues Read(ReadOnlySpan<byte> utf8)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8.StartsWith(ByteOrderMark) ? utf8[ByteOrderMark.Length..].ToArray() : utf8.ToArray());
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }

            try
            {
                CheckVersion(root);
                return ReadSections(root);
            }
            catch (InvalidOperationException e)
            {
                // The reader hands out text only as valid Unicode: invalid UTF-8 or a lone surrogate
                // in any key (looking a section up compares the keys) or value ends here.
                throw new FormatException($"text that is not valid Unicode ({e.Message})", e);
            }
        }
    }

    private static void CheckVersion(JsonElement root)
    {
        if (!root.TryGetProperty("version", out var version))
        {
            return;
        }

        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != Version)
        {
            var found = version.GetRawText();
            throw new FormatException($"version {(found.Length <= 20 ? found : found[..20] + "...")}; this game reads version {Version}");
        }
    }

    private static SettingsValues ReadSections(JsonElement root)
    {
        var values = new SettingsValues();
        foreach (var entry in Section(root, "int"))
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var number))
            {
                throw new FormatException($"int entry '{entry.Name}' is not a 32-bit integer");
            }

            values.SetInt(entry.Name, number);
        }

        foreach (var entry in Section(root, "float"))
        {
            values.SetFloat(entry.Name, ReadFloat(entry));
        }

        foreach (var entry in Section(root, "string"))
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                throw new FormatException($"string entry '{entry.Name}' is not a string");
            }

            values.SetString(entry.Name, entry.Value.GetString()!);
        }

        return values;
    }

    private static IEnumerable<JsonProperty> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return [];
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"section '{name}' is not an object");
        }

        return section.EnumerateObject();
    }

    // A number beyond the float range reads as the infinity of its sign, the same value the string
    // "Infinity" gives: the game then treats it as any infinite time, and the rest of the progress
    // is not sent aside for one number out of range.
    private static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number)
        {
            // The JSON reader refuses a number beyond the range; parsed from its text it is infinite.
            return float.Parse(entry.Value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        if (entry.Value.ValueKind == JsonValueKind.String
            && float.TryParse(entry.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named))
        {
            return named;
        }

        throw new FormatException($"float entry '{entry.Name}' is not a number");
    }
}
