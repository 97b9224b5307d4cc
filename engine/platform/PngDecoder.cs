// Turns downloaded PNG bytes into an ImageData. Bytes from the network are not
// trusted: anything that is not a PNG of sane size, or whose picture data inflates
// past the size its header declares, is refused with a reason before it is decoded.
using FamilyErrands.Engine.Ui;
using StbImageSharp;

namespace FamilyErrands.Engine.Platform;

public static class PngDecoder
{
    /// <summary>Largest width or height accepted; keeps a small file from unpacking into gigabytes.</summary>
    public const int MaxSide = 2048;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool TryDecode(byte[] bytes, out ImageData? image, out string failure)
    {
        if (bytes is null)
        {
            throw new ArgumentNullException(nameof(bytes), "Pass the downloaded bytes, even when empty.");
        }
        image = null;
        if (!bytes.AsSpan().StartsWith(Signature))
        {
            failure = "not a PNG picture";
            return false;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide })
            {
                failure = "PNG picture has no usable size";
                return false;
            }
            if (PngDataSize.Problem(bytes) is { } problem)
            {
                failure = problem;
                return false;
            }
            var decoded = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            image = new ImageData(decoded.Width, decoded.Height, decoded.Data);
            failure = "";
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            failure = "PNG picture could not be decoded";
            return false;
        }
    }
}
