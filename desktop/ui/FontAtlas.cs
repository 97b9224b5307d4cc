// The UI font's glyphs rasterised into one atlas with its whole mip chain, all without GL, so a
// host can make it on a worker thread while the window opens; the font library then only uploads.
// Each mip level is the 2x2 average of the one above, as the GL driver's own mipmaps are.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed unsafe class FontAtlas
{
    private const int PixelSize = 72;

    // raylib's padding around TTF glyphs, which its text drawing expects in the glyph rectangles.
    private const int GlyphPadding = 4;
    private const int BytesPerPixel = 2;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int glyphCount;
    private readonly int width;
    private readonly int height;
    private readonly int levels;
    private readonly byte[] pixels;

    private FontAtlas(string path, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image atlas)
    {
        Path = path;
        this.glyphs = glyphs;
        this.recs = recs;
        this.glyphCount = glyphCount;
        width = atlas.Width;
        height = atlas.Height;
        (pixels, levels) = MipChain(new ReadOnlySpan<byte>(atlas.Data, width * height * BytesPerPixel), width, height);
    }

    /// <summary>The font file the atlas was made from.</summary>
    public string Path { get; }

    /// <summary>Starts <see cref="Rasterise"/> on a thread of its own, so it never waits for a pool thread.</summary>
    public static Task<FontAtlas?> RasteriseInBackground() =>
        Task.Factory.StartNew(Rasterise, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The system sans font's atlas, or null when there is no usable font file.</summary>
    public static FontAtlas? Rasterise()
    {
        if (SystemFontLocator.Find() is not { } path)
        {
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = Codepoints();
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, PixelSize, points, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, PixelSize, GlyphPadding, 0);
            try
            {
                return new FontAtlas(path, glyphs, recs, codepoints.Length, atlas);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
            }
        }
    }

    /// <summary>Uploads the atlas with its mip levels, filtered trilinearly; needs the window's GL context.</summary>
    public Font Upload()
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Font { BaseSize = PixelSize, GlyphCount = glyphCount, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
    }

    /// <summary>The glyphs' metrics without the texture, so text can be measured where no window is open.</summary>
    public Font Metrics() => new() { BaseSize = PixelSize, GlyphCount = glyphCount, GlyphPadding = GlyphPadding, Recs = recs, Glyphs = glyphs };

    internal static (byte[] Pixels, int Levels) MipChain(ReadOnlySpan<byte> top, int width, int height)
    {
        var levels = 1;
        var total = top.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * BytesPerPixel;
        }

        var pixels = new byte[total];
        top.CopyTo(pixels);
        var above = 0;
        var below = top.Length;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            var halfWidth = Math.Max(1, w / 2);
            var halfHeight = Math.Max(1, h / 2);
            Halve(pixels.AsSpan(above, w * h * BytesPerPixel), w, h, pixels.AsSpan(below, halfWidth * halfHeight * BytesPerPixel), halfWidth, halfHeight);
            above = below;
            below += halfWidth * halfHeight * BytesPerPixel;
            (w, h) = (halfWidth, halfHeight);
        }

        return (pixels, levels);
    }

    // Each target pixel averages the 2x2 block under it; along a side of one pixel the block is that one row or column.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var top = 2 * y * width;
            var bottom = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x;
                var right = Math.Min((2 * x) + 1, width - 1);
                var to = ((y * halfWidth) + x) * BytesPerPixel;
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    var sum = source[((top + left) * BytesPerPixel) + channel] + source[((top + right) * BytesPerPixel) + channel]
                        + source[((bottom + left) * BytesPerPixel) + channel] + source[((bottom + right) * BytesPerPixel) + channel];
                    target[to + channel] = (byte)((sum + 2) / 4);
                }
            }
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
