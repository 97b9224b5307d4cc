// The game's own picture, for the window's title bar and the desktop's launcher: a house on a
// rounded blue tile. Painted from shapes like the other icons, but in colour: each layer is a
// coverage mask laid over the ones before it in its own colour.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using static FamilyErrands.Game.Content.Icons.Shapes;

namespace FamilyErrands.Game.Content.Icons;

public static class WindowIcon
{
    public const int Size = 128;

    private static readonly (Color Colour, Action<IconCanvas> Draw)[] Layers =
    [
        (Color.FromHex("#2E8FB8"), c => c.Fill(Box(new Vector2(0.5f, 0.5f), new Vector2(0.46f, 0.46f), 0.12f))),
        (Color.FromHex("#FFF3DC"), c => c.Fill(Box(new Vector2(0.5f, 0.65f), new Vector2(0.25f, 0.2f)))),
        (Color.FromHex("#E8553B"), c => c
            .Fill(Box(new Vector2(0.68f, 0.3f), new Vector2(0.045f, 0.1f)))
            .Fill(Polygon(new(0.16f, 0.49f), new(0.5f, 0.19f), new(0.84f, 0.49f)))),
        (Color.FromHex("#1F6E91"), c => c.Fill(Box(new Vector2(0.6f, 0.73f), new Vector2(0.075f, 0.12f), 0.02f))),
        (Color.FromHex("#FFD54A"), c => c.Fill(Box(new Vector2(0.37f, 0.64f), new Vector2(0.065f, 0.065f), 0.01f))),
    ];

    private static readonly Lazy<ImageData> Picture = new(Paint);

    /// <summary>The icon, 128 pixels a side, in straight (not premultiplied) RGBA.</summary>
    public static ImageData Image => Picture.Value;

    private static ImageData Paint()
    {
        // Premultiplied while the layers are laid, so each is one multiply-add per channel.
        var painted = new float[Size * Size * 4];
        foreach (var (colour, draw) in Layers)
        {
            var canvas = new IconCanvas(Size);
            draw(canvas);
            var coverage = canvas.ToImage().Rgba;
            for (var pixel = 0; pixel < Size * Size; pixel++)
            {
                var alpha = coverage[(pixel * 4) + 3] / 255f * colour.A;
                var under = 1f - alpha;
                painted[(pixel * 4) + 0] = (colour.R * alpha) + (painted[(pixel * 4) + 0] * under);
                painted[(pixel * 4) + 1] = (colour.G * alpha) + (painted[(pixel * 4) + 1] * under);
                painted[(pixel * 4) + 2] = (colour.B * alpha) + (painted[(pixel * 4) + 2] * under);
                painted[(pixel * 4) + 3] = alpha + (painted[(pixel * 4) + 3] * under);
            }
        }

        var rgba = new byte[painted.Length];
        for (var pixel = 0; pixel < Size * Size; pixel++)
        {
            var alpha = painted[(pixel * 4) + 3];
            for (var channel = 0; channel < 3; channel++)
            {
                var straight = alpha > 0f ? painted[(pixel * 4) + channel] / alpha : 0f;
                rgba[(pixel * 4) + channel] = (byte)MathF.Round(Math.Clamp(straight, 0f, 1f) * 255f);
            }

            rgba[(pixel * 4) + 3] = (byte)MathF.Round(alpha * 255f);
        }

        return new ImageData(Size, Size, rgba);
    }
}
