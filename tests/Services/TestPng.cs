// Writes small, valid PNG files so picture handling is tested on real encoded data.
using System.IO.Compression;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

internal static class TestPng
{
    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each row starts with a filter byte; 0 means the pixels follow unfiltered. A row
            // therefore takes 1 + 4 * width bytes.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                raw.Write([red, green, blue, 255]);
            }
        }
        return WithHeader(width, height, Compressed(raw));
    }

    /// <summary>A solid picture stored interlaced: seven passes, each its own rows of pixels.</summary>
    public static byte[] Interlaced(int width, int height, byte red, byte green, byte blue)
    {
        (int X, int Y, int StepX, int StepY)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var raw = new MemoryStream();
        foreach (var (x, y, stepX, stepY) in passes)
        {
            // Rounds up the number of pixels from the pass's offset at its step. For width 5 the
            // second pass has (5 - 4 + 7) / 8 = 1 column; for width 4 it has 7 / 8 = 0.
            var (passWidth, passHeight) = ((width - x + stepX - 1) / stepX, (height - y + stepY - 1) / stepY);
            // A pass without columns must write nothing at all, not even filter bytes, or the data
            // of later passes would be shifted.
            for (var row = 0; passWidth > 0 && row < passHeight; row++)
            {
                raw.WriteByte(0);
                for (var column = 0; column < passWidth; column++)
                {
                    raw.Write([red, green, blue, 255]);
                }
            }
        }
        return WithHeader(width, height, Compressed(raw), interlaced: true);
    }

    /// <summary>
    /// A PNG that declares <paramref name="width"/> x <paramref name="height"/> but whose picture
    /// data inflates to <paramref name="inflatedBytes"/> bytes of zeros: a few hundred kilobytes
    /// on the wire for hundreds of megabytes unpacked.
    /// </summary>
    public static byte[] Bomb(int width, int height, long inflatedBytes)
    {
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1024 * 1024];
            // Writes one shared block of zeros again and again, so the full size is never held in
            // memory. The last write is cut to the remainder: for 1.5 MiB, one full block and then
            // 524,288 bytes.
            for (long written = 0; written < inflatedBytes; written += zeros.Length)
            {
                zlib.Write(zeros, 0, (int)Math.Min(zeros.Length, inflatedBytes - written));
            }
        }
        return WithHeader(width, height, compressed.ToArray());
    }

    /// <summary>A PNG whose header claims a size but whose picture data is missing.</summary>
    public static byte[] HeaderOnly(int width, int height) => WithHeader(width, height, []);

    private static byte[] Compressed(MemoryStream raw)
    {
        var compressed = new MemoryStream();
        // The zlib stream has to be disposed before the bytes are taken, since disposing writes
        // out the last compressed data and the closing checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Writing left the position at the end; without the rewind CopyTo would copy nothing.
            raw.Position = 0;
            raw.CopyTo(zlib);
        }
        return compressed.ToArray();
    }

    private static byte[] WithHeader(int width, int height, byte[] pictureData, bool interlaced = false)
    {
        var png = new MemoryStream();
        PngChunks.WriteSignature(png);
        PngChunks.Write(png, "IHDR", PngChunks.RgbaHeader(width, height, interlaced));
        if (pictureData.Length > 0)
        {
            PngChunks.Write(png, "IDAT", pictureData);
        }
        PngChunks.Write(png, "IEND", []);
        return png.ToArray();
    }
}
