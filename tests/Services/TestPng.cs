// Writes small, valid PNG files so picture handling is tested on real encoded data.
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Builds PNG files in memory for tests of picture handling. The public methods prepare pixel rows,
/// or zeros in their place, and compress them with zlib; WithHeader then wraps the result in the
/// signature and chunks, and WriteChunk adds each chunk's length and checksum. Besides good
/// pictures it makes files whose header disagrees with their data, while the chunk structure and
/// checksums stay correct.
/// </summary>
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
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA, matching the four bytes written
        // per pixel. Bytes 10 and 11 stay 0, the standard compression and filter methods.
        header[8] = 8;
        header[9] = 6;
        header[12] = interlaced ? (byte)1 : (byte)0;
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(png, "IHDR", header);
        // Empty data leaves out the IDAT chunk altogether, which is what HeaderOnly relies on.
        if (pictureData.Length > 0)
        {
            WriteChunk(png, "IDAT", pictureData);
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, whereas the checksum below covers type and data. For
        // IEND the length is 0 and the checksum is taken over its four letters.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typeAndData);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typeAndData));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        // The standard PNG CRC-32, worked bit by bit from the lowest bit: it starts with all bits
        // set and is inverted at the end. Readers that verify checksums reject a chunk if either
        // step is missing.
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }
}
