// Checks what a PNG's picture data inflates to against the size its header declares, before the
// picture is decoded. The data is inflated through a small buffer and counted, never kept, so a
// small file that unpacks into gigabytes is refused after reading just past its declared size.
using System.Buffers.Binary;
using System.IO.Compression;

namespace FamilyErrands.Engine.Platform;

internal static class PngDataSize
{
    private const int SignatureLength = 8;
    private const int HeaderLength = 13;

    // Adam7 passes: first column and row, then the step between columns and between rows.
    private static readonly (int X, int Y, int StepX, int StepY)[] InterlacePasses =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>Why the picture data does not fit its declared size, or null when it fits.</summary>
    public static string? Problem(byte[] png)
    {
        var pictureData = new MemoryStream();
        var offset = SignatureLength;
        long declared = -1;
        while (offset + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset));
            if (length > png.Length - offset - 12)
            {
                return "PNG chunk runs past the end of the file";
            }

            var type = png.AsSpan(offset + 4, 4);
            var data = png.AsSpan(offset + 8, (int)length);
            if (declared < 0)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != HeaderLength)
                {
                    return "PNG picture does not start with its header";
                }

                declared = DeclaredDataBytes(data);
                if (declared < 0)
                {
                    return "PNG header names an unknown pixel format";
                }
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                pictureData.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            offset += (int)length + 12;
        }

        if (declared < 0)
        {
            return "PNG picture has no header";
        }

        pictureData.Position = 0;
        return InflatedBytesUpTo(pictureData, declared) > declared ? "PNG picture data is larger than its declared size" : null;
    }

    private static long InflatedBytesUpTo(Stream compressed, long limit)
    {
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var buffer = new byte[16 * 1024];
        long total = 0;
        int read;
        while (total <= limit && (read = inflater.Read(buffer)) > 0)
        {
            total += read;
        }

        return total;
    }

    // The filtered scanlines' size: one filter byte per row plus the row's pixels, for each pass
    // of an interlaced picture. -1 for a format PNG does not have.
    private static long DeclaredDataBytes(ReadOnlySpan<byte> header)
    {
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var bitDepth = header[8];
        var samples = header[9] switch
        {
            0 or 3 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (samples == 0 || bitDepth is not (1 or 2 or 4 or 8 or 16) || header[12] > 1)
        {
            return -1;
        }

        var bitsPerPixel = samples * bitDepth;
        if (header[12] == 0)
        {
            return RowsBytes(width, height, bitsPerPixel);
        }

        long total = 0;
        foreach (var (x, y, stepX, stepY) in InterlacePasses)
        {
            var passWidth = (width - x + stepX - 1) / stepX;
            var passHeight = (height - y + stepY - 1) / stepY;
            if (passWidth > 0 && passHeight > 0)
            {
                total += RowsBytes(passWidth, passHeight, bitsPerPixel);
            }
        }

        return total;
    }

    private static long RowsBytes(long width, long height, int bitsPerPixel) => height * (1 + (((width * bitsPerPixel) + 7) / 8));
}
