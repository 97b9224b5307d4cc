// The visible keyboard focus: a yellow ring just outside the focused button that follows its
// shape (a circle round a round button, the same rounded corners widened by the gap round the
// others), on a thin dark rim so it shows on light and dark backgrounds alike. The ring is a
// child of the button it marks, so it follows its place and scale.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

internal sealed class FocusRing
{
    public const string ObjectName = "FocusRing";

    private const float Gap = 10f;
    private const float Thickness = 8f;
    private const float Rim = 3f;
    private const string RimName = "Rim";
    private const string BandName = "Band";
    private static readonly Color RingColor = Color.FromHex("#FFD23F");
    private static readonly Color RimColor = new(0.12f, 0.09f, 0.05f, 0.85f);

    private readonly UiImage rim;
    private readonly UiImage band;

    private FocusRing(SceneObject ring, UiImage rim, UiImage band)
    {
        Ring = ring;
        this.rim = rim;
        this.band = band;
    }

    /// <summary>The ring's object, a child of the button it marks.</summary>
    public SceneObject Ring { get; }

    public static FocusRing Build(World world, SceneObject button)
    {
        var ring = world.CreateObject(ObjectName, button);
        ring.AddComponent<RectTransform>().Stretch(-(Gap + Thickness + Rim));
        var rim = Outline(world, ring, RimName, 0f, Thickness + (2f * Rim), RimColor);
        var band = Outline(world, ring, BandName, Rim, Thickness, RingColor);
        return new FocusRing(ring, rim, band);
    }

    /// <summary>Rounds the ring's corners to the button's, so every line keeps its distance from the button's edge all round.</summary>
    public void Fit(UiButton button)
    {
        var radius = button.SceneObject.GetComponent<UiImage>()?.CornerRadius ?? 0f;
        rim.CornerRadius = radius + Gap + Thickness + Rim;
        band.CornerRadius = radius + Gap + Thickness;
    }

    private static UiImage Outline(World world, SceneObject ring, string name, float inset, float width, Color color)
    {
        var line = world.CreateObject(name, ring);
        line.AddComponent<RectTransform>().Stretch(inset);
        var image = line.AddComponent<UiImage>();
        image.Color = color;
        image.OutlineWidth = width;
        image.RaycastTarget = false;
        return image;
    }
}
