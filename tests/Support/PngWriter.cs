// A plain PNG encoder for pictures the tests hand back to a developer (8-bit RGBA, no filtering):
// enough for a reference picture to be refreshed from what the game now paints.
using System.IO.Compression;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Tests.Support;

public static class PngWriter
{
    public static byte[] Encode(ImageData image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var rows = new MemoryStream();
        using (var zlib = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                zlib.WriteByte(0); // no filter
                zlib.Write(image.Rgba, y * stride, stride);
            }
        }

        var png = new MemoryStream();
        PngChunks.WriteSignature(png);
        PngChunks.Write(png, "IHDR", PngChunks.RgbaHeader(image.Width, image.Height));
        PngChunks.Write(png, "IDAT", rows.ToArray());
        PngChunks.Write(png, "IEND", []);
        return png.ToArray();
    }
}
