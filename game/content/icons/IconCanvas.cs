// A square coverage mask that icons are painted on from simple shapes, each given as a signed
// distance (negative inside) over the unit square, y down. Edges get one pixel of smoothing, and
// the result is a white picture whose alpha is the coverage, so an image's colour tints it.
using System.Numerics;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Icons;

public sealed class IconCanvas
{
    private readonly int size;
    private readonly float[] coverage;

    public IconCanvas(int size)
    {
        if (size < 8)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Icons need at least 8 pixels a side; the game paints them at 128.");
        }

        this.size = size;
        coverage = new float[size * size];
    }

    /// <summary>Adds the shape to what is painted.</summary>
    public IconCanvas Fill(Func<Vector2, float> distance) => Paint(distance, (old, shape) => MathF.Max(old, shape));

    /// <summary>Cuts the shape out of what is painted.</summary>
    public IconCanvas Cut(Func<Vector2, float> distance) => Paint(distance, (old, shape) => MathF.Min(old, 1f - shape));

    public ImageData ToImage()
    {
        var rgba = new byte[size * size * 4];
        for (var i = 0; i < coverage.Length; i++)
        {
            rgba[(i * 4) + 0] = 255;
            rgba[(i * 4) + 1] = 255;
            rgba[(i * 4) + 2] = 255;
            rgba[(i * 4) + 3] = (byte)MathF.Round(coverage[i] * 255f);
        }

        return new ImageData(size, size, rgba);
    }

    private IconCanvas Paint(Func<Vector2, float> distance, Func<float, float, float> combine)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var point = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var shape = Math.Clamp(0.5f - (distance(point) * size), 0f, 1f);
                coverage[(y * size) + x] = combine(coverage[(y * size) + x], shape);
            }
        }

        return this;
    }
}
