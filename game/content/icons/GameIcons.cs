// The game's icons, painted from simple shapes the first time each is asked for and kept. All are
// white on clear, 128 pixels a side; the image showing one gives it its colour.
using System.Numerics;
using FamilyErrands.Engine.Ui;
using static FamilyErrands.Game.Content.Icons.Shapes;

namespace FamilyErrands.Game.Content.Icons;

/// <summary>
/// Pairs each private drawing recipe with a Lazy made by Paint, which a public property reads
/// through Value. The first read runs the recipe on a fresh IconCanvas and later reads return the
/// same ImageData, so its users share one set of pixels. Recipes work in fractions of the unit
/// square, y down. The order of steps matters, because Fill keeps the larger coverage and Cut
/// lowers it: a cut removes only what is already painted, and a later fill can cover the hole
/// again.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// Shapes are given as fractions of the side, so this changes only the resolution: 0.5 falls at
    /// pixel 64. IconCanvas throws for anything under 8.
    /// </summary>
    public const int Size = 128;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The centre sits below the middle because the star reaches 0.48 up but only about 0.39 down,
    /// which leaves margins of 0.06 and 0.07.
    /// </summary>
    private static readonly Lazy<ImageData> StarIcon = Paint(c => c.Fill(Star(new Vector2(0.5f, 0.54f), 0.48f, 0.2f)));

    /// <summary>
    /// The body, from y 0.41 down, swallows the ring's lower half and leaves a shackle. The keyhole
    /// is cut last, or the body would fill it.
    /// </summary>
    private static readonly Lazy<ImageData> LockIcon = Paint(c => c
        .Fill(Ring(new Vector2(0.5f, 0.36f), 0.19f, 0.09f))
        .Fill(Box(new Vector2(0.5f, 0.66f), new Vector2(0.33f, 0.25f), 0.07f))
        .Cut(Circle(new Vector2(0.5f, 0.61f), 0.065f))
        .Cut(Box(new Vector2(0.5f, 0.71f), new Vector2(0.028f, 0.09f))));

    private static readonly Lazy<ImageData> GearIcon = Paint(c =>
    {
        c.Fill(Circle(Middle, 0.29f));
        // Eight teeth, 45 degrees apart. Each starts at 0.25, inside the 0.29 disc, so no gap
        // shows, and its round end reaches 0.4 + 0.075 = 0.475, just inside the picture.
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            c.Fill(Line(Middle + (direction * 0.25f), Middle + (direction * 0.4f), 0.15f));
        }

        c.Cut(Circle(Middle, 0.12f));
    });

    /// <summary>
    /// The cut clears everything left of x = 0.58, turning the rings into sound waves. The
    /// speaker's body lies in that cleared area, so it must be filled afterwards.
    /// </summary>
    private static readonly Lazy<ImageData> SpeakerIcon = Paint(c => c
        .Fill(Ring(new Vector2(0.5f, 0.5f), 0.2f, 0.075f))
        .Fill(Ring(new Vector2(0.5f, 0.5f), 0.35f, 0.075f))
        .Cut(Box(new Vector2(0.28f, 0.5f), new Vector2(0.3f, 0.6f)))
        .Fill(Polygon(new(0.1f, 0.37f), new(0.27f, 0.37f), new(0.5f, 0.16f), new(0.5f, 0.84f), new(0.27f, 0.63f), new(0.1f, 0.63f))));

    /// <summary>
    /// Each stem's right edge meets its head's: 0.385 + 0.035 = 0.3 + 0.12 = 0.42.
    /// </summary>
    private static readonly Lazy<ImageData> NoteIcon = Paint(c => c
        .Fill(Circle(new Vector2(0.3f, 0.76f), 0.12f))
        .Fill(Circle(new Vector2(0.72f, 0.68f), 0.12f))
        .Fill(Line(new Vector2(0.385f, 0.76f), new Vector2(0.385f, 0.24f), 0.07f))
        .Fill(Line(new Vector2(0.805f, 0.68f), new Vector2(0.805f, 0.16f), 0.07f))
        .Fill(Polygon(new(0.35f, 0.2f), new(0.84f, 0.1f), new(0.84f, 0.24f), new(0.35f, 0.34f))));

    private static readonly Lazy<ImageData> PlayIcon = Paint(c => c.Fill(Polygon(new(0.3f, 0.16f), new(0.86f, 0.5f), new(0.3f, 0.84f))));

    private static readonly Lazy<ImageData> BackIcon = Paint(c => Arrow(c, 1f));

    private static readonly Lazy<ImageData> NextIcon = Paint(c => Arrow(c, -1f));

    /// <summary>
    /// The wedge opens the ring from twelve o'clock toward the right. The arrowhead reaches into
    /// that gap, so it comes after the cut, centred on the stroke's top at 0.54 - 0.3 = 0.24.
    /// </summary>
    private static readonly Lazy<ImageData> ReplayIcon = Paint(c => c
        .Fill(Ring(new Vector2(0.5f, 0.54f), 0.3f, 0.12f))
        .Cut(Polygon(new(0.5f, 0.54f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.3f)))
        .Fill(Polygon(new(0.44f, 0.06f), new(0.68f, 0.24f), new(0.44f, 0.42f))));

    private static readonly Lazy<ImageData> GridIcon = Paint(c =>
    {
        foreach (var x in new[] { 0.3f, 0.7f })
        {
            foreach (var y in new[] { 0.3f, 0.7f })
            {
                c.Fill(Box(new Vector2(x, y), new Vector2(0.15f, 0.15f), 0.05f));
            }
        }
    });

    /// <summary>
    /// The two cuts share the point (0.46, 0.63), where their round ends join into one tick.
    /// </summary>
    private static readonly Lazy<ImageData> ShieldIcon = Paint(c => c
        .Fill(Polygon(new(0.5f, 0.08f), new(0.86f, 0.2f), new(0.8f, 0.6f), new(0.5f, 0.92f), new(0.2f, 0.6f), new(0.14f, 0.2f)))
        .Cut(Line(new Vector2(0.33f, 0.5f), new Vector2(0.46f, 0.63f), 0.085f))
        .Cut(Line(new Vector2(0.46f, 0.63f), new Vector2(0.69f, 0.35f), 0.085f)));

    private static readonly Lazy<ImageData> TickIcon = Paint(c => c
        .Fill(Line(new Vector2(0.2f, 0.52f), new Vector2(0.42f, 0.74f), 0.15f))
        .Fill(Line(new Vector2(0.42f, 0.74f), new Vector2(0.8f, 0.28f), 0.15f)));

    private static readonly Lazy<ImageData> CloseIcon = Paint(c => c
        .Fill(Line(new Vector2(0.24f, 0.24f), new Vector2(0.76f, 0.76f), 0.14f))
        .Fill(Line(new Vector2(0.76f, 0.24f), new Vector2(0.24f, 0.76f), 0.14f)));

    // The turn of the view: an arc over the middle with a head at each end, a drag either way.
    private static readonly Lazy<ImageData> TurnIcon = Paint(c => c
        .Fill(Ring(new Vector2(0.5f, 0.66f), 0.33f, 0.1f))
        .Cut(Box(new Vector2(0.5f, 0.9f), new Vector2(0.5f, 0.24f)))
        .Fill(Polygon(new(0.03f, 0.6f), new(0.31f, 0.6f), new(0.17f, 0.84f)))
        .Fill(Polygon(new(0.69f, 0.6f), new(0.97f, 0.6f), new(0.83f, 0.84f)))
        .Fill(Circle(new Vector2(0.5f, 0.66f), 0.07f)));

    public static ImageData Tick => TickIcon.Value;

    public static ImageData StarShape => StarIcon.Value;

    public static ImageData Lock => LockIcon.Value;

    public static ImageData Gear => GearIcon.Value;

    public static ImageData Speaker => SpeakerIcon.Value;

    public static ImageData Note => NoteIcon.Value;

    public static ImageData Play => PlayIcon.Value;

    public static ImageData Back => BackIcon.Value;

    public static ImageData Next => NextIcon.Value;

    public static ImageData Replay => ReplayIcon.Value;

    public static ImageData Grid => GridIcon.Value;

    public static ImageData Shield => ShieldIcon.Value;

    public static ImageData Close => CloseIcon.Value;

    public static ImageData Turn => TurnIcon.Value;

    private static Lazy<ImageData> Paint(Action<IconCanvas> draw) => new(() =>
    {
        var canvas = new IconCanvas(Size);
        draw(canvas);
        return canvas.ToImage();
    });

    // An arrow pointing left (1) or right (-1).
    private static void Arrow(IconCanvas canvas, float left)
    {
        // Multiplying the x offsets by the sign mirrors the arrow: the tip is at 0.23 for 1 and at
        // 0.77 for -1. All three strokes start at the tip, so their round ends make one clean
        // point.
        var tip = new Vector2(0.5f - (0.27f * left), 0.5f);
        canvas.Fill(Line(tip, new Vector2(0.5f + (0.3f * left), 0.5f), 0.14f))
            .Fill(Line(tip, tip + new Vector2(0.25f * left, -0.25f), 0.14f))
            .Fill(Line(tip, tip + new Vector2(0.25f * left, 0.25f), 0.14f));
    }
}
