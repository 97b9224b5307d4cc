// The one UI font: a system TTF rasterised large (with the Latin-1 letters and typographic
// punctuation stories use), or raylib's built-in font when none is found.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class FontLibrary : IDisposable
{
    private const int AtlasPixelSize = 72;

    private readonly bool ownsFont;

    /// <summary>A field, not a property: raylib's mipmap call needs a reference to its texture.</summary>
    public Font Font;

    public FontLibrary(Action<string> log)
    {
        if (SystemFontLocator.Find() is { } path)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, AtlasPixelSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(Font) && Font.GlyphCount > 0)
            {
                ownsFont = true;
                Raylib.GenTextureMipmaps(ref Font.Texture);
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
                log($"font: {path}");
                return;
            }
        }

        Font = Raylib.GetFontDefault();
        log("font: no system TTF found; using the built-in font");
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022, 0x20AC, 0x2605, 0x2606]);
        return [.. codepoints];
    }
}
