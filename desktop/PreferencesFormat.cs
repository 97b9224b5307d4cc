// The preferences file's text: one JSON object of plain keys. A file that is not such an object is
// unreadable as a whole; a single value of the wrong kind or out of range only falls back to its
// default, so one odd number does not cost the player the rest.
using System.Text;
using System.Text.Json;
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Desktop;

/// <summary>
/// Converts between Preferences and the bytes that PreferencesFile loads and saves. Read checks the
/// overall shape, then fetches values through Whole and Switch, which answer null or false instead
/// of throwing, and joins sides and coordinates into pairs. Write emits the same keys and leaves
/// out what is null, which Read turns back into null. A key renamed in one method must be renamed
/// in the other, or the saved choice is lost.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>The preferences in <paramref name="json"/>; throws <see cref="FormatException"/> for a file that is not a JSON object.</summary>
    public static Preferences Read(byte[] json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // PreferencesFile.Load catches FormatException but not JsonException, so without this
            // change of type a damaged or empty file would end the start instead of being kept
            // aside.
            throw new FormatException($"not JSON ({e.Message})", e);
        }

        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, so a file
            // holding just [] or null has to be turned away here.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("not a JSON object");
            }

            var width = Whole(root, "width", Preferences.SmallestSide, Preferences.LargestSide);
            var height = Whole(root, "height", Preferences.SmallestSide, Preferences.LargestSide);
            var x = Whole(root, "x", -Preferences.FarthestPosition, Preferences.FarthestPosition);
            var y = Whole(root, "y", -Preferences.FarthestPosition, Preferences.FarthestPosition);
            // Built before the document is disposed, since its elements cannot be read afterwards.
            // A pair needs both halves: width 1280 with height 200 gives no Size at all. A volume
            // of 1.5 becomes 1 by falling back, not by clamping, so -0.5 becomes 1 as well.
            return new Preferences
            {
                Size = width is { } w && height is { } h ? (w, h) : null,
                Position = x is { } left && y is { } top ? (left, top) : null,
                Maximised = Switch(root, "maximised"),
                Fullscreen = Switch(root, "fullscreen"),
                Graphics = root.TryGetProperty("graphics", out var graphics) && graphics.ValueKind == JsonValueKind.String
                    ? LaunchOptionsParser.ParseGraphics(graphics.GetString())
                    : null,
                MasterVolume = root.TryGetProperty("masterVolume", out var volume) && volume.ValueKind == JsonValueKind.Number
                    && volume.TryGetDouble(out var level) && level is >= 0.0 and <= 1.0
                    ? (float)level
                    : 1f,
            };
        }
    }

    public static byte[] Write(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        using var text = new MemoryStream();
        // The writer has its own using block because disposing it flushes the JSON into the
        // stream; the line end added below would otherwise land before the text.
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (preferences.Size is { } size)
            {
                json.WriteNumber("width", size.Width);
                json.WriteNumber("height", size.Height);
            }

            if (preferences.Position is { } position)
            {
                json.WriteNumber("x", position.X);
                json.WriteNumber("y", position.Y);
            }

            json.WriteBoolean("maximised", preferences.Maximised);
            json.WriteBoolean("fullscreen", preferences.Fullscreen);
            if (preferences.Graphics is { } graphics)
            {
                json.WriteString("graphics", graphics == GraphicsQuality.High ? "high" : "low");
            }

            // Rounding hides the float's noise: 0.8f widens to about 0.800000012 and is written as
            // 0.8.
            json.WriteNumber("masterVolume", Math.Round(preferences.MasterVolume, 3));
            json.WriteEndObject();
        }

        text.Write(Encoding.UTF8.GetBytes("\n"));
        return text.ToArray();
    }

    /// <summary>
    /// Both bounds are included. The kind is tested first because TryGetInt32 throws on a value
    /// that is not a number; for 1280.5 or 3000000000 it returns false, giving null.
    /// </summary>
    private static int? Whole(JsonElement root, string key, int least, int most) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= least && number <= most
            ? number
            : null;

    /// <summary>
    /// Only a JSON true counts; a missing key, 1 or the string "true" reads as false.
    /// </summary>
    private static bool Switch(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.True;
}
