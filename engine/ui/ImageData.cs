// A picture in memory: RGBA bytes, row by row from the top, as the renderer uploads it.
namespace FamilyErrands.Engine.Ui;

public sealed class ImageData
{
    public ImageData(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Give a picture at least one pixel wide and high.");
        }
        if (pixels is null || pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Give exactly width * height * 4 RGBA bytes.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }
}
