// An RGBA colour with float channels in 0..1, the one colour type of the engine and the game.
using System.Globalization;

namespace FamilyErrands.Engine.Core;

/// <summary>
/// Holds a colour as an immutable value with value equality, built from channels, hex text or a
/// blend of two others. Channels are stored as given, without clamping, so callers keep them in
/// range.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Black => new(0f, 0f, 0f);
    public static Color White => new(1f, 1f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        // The leading # is optional, so "FF8000" parses like "#FF8000".
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length is not (6 or 8))
        {
            throw new ArgumentException($"Colour '{hex}' must be written #RRGGBB or #RRGGBBAA.", nameof(hex));
        }

        // Channel n is the digit pair starting at n * 2: in "FF8000", Channel(1) reads "80", 128 /
        // 255, about 0.502. A letter beyond F throws FormatException.
        float Channel(int index) => int.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);
    }

    /// <summary>
    /// Blends each channel, alpha included, in a straight line: 0.2 to 0.6 at t = 0.25 gives 0.3. A
    /// t outside 0..1 extrapolates past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));
}
