// The one UI font: a system TTF rasterised large (with the Latin-1 letters and typographic
// punctuation stories use), or raylib's built-in font when none is found. The window host has the
// atlas made on a worker thread while the window opens; everyone else has it made here.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class FontLibrary : IDisposable
{
    private readonly bool ownsFont;

    /// <summary>A field, not a property: raylib's calls take the font by reference.</summary>
    public Font Font;

    public FontLibrary(Action<string> log, Task<FontAtlas?>? atlasInMaking)
    {
        var atlas = atlasInMaking is null ? FontAtlas.Rasterise() : atlasInMaking.GetAwaiter().GetResult();
        if (atlas is not null)
        {
            Font = atlas.Upload();
            if (Raylib.IsFontValid(Font) && Font.GlyphCount > 0)
            {
                ownsFont = true;
                log($"font: {atlas.Path}");
                return;
            }

            Raylib.UnloadFont(Font);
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
}
