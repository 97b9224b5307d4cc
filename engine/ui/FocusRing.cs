// The visible keyboard focus: four bars just outside the focused button, drawn as ordinary UI
// images. The ring is a child of the button it marks, so it follows its place and scale.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

internal static class FocusRing
{
    public const string ObjectName = "FocusRing";

    private const float Gap = 10f;
    private const float Thickness = 8f;
    private static readonly Color RingColor = Color.FromHex("#FFD23F");

    public static RectTransform Build(World world, SceneObject button)
    {
        var ring = world.CreateObject(ObjectName, button);
        var rect = ring.AddComponent<RectTransform>().Stretch(-(Gap + Thickness));
        Bar(world, ring, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, Thickness));
        Bar(world, ring, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, Thickness));
        Bar(world, ring, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(Thickness, 0f));
        Bar(world, ring, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(Thickness, 0f));
        return rect;
    }

    // A bar along one edge: the anchors span the edge, the size adds the bar's thickness across it.
    private static void Bar(World world, SceneObject ring, Vector2 from, Vector2 to, Vector2 thickness)
    {
        var bar = world.CreateObject("Bar", ring);
        var rect = bar.AddComponent<RectTransform>();
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.Pivot = new Vector2(from.X == to.X ? from.X : 0.5f, from.Y == to.Y ? from.Y : 0.5f);
        rect.SizeDelta = thickness;
        var image = bar.AddComponent<UiImage>();
        image.Color = RingColor;
        image.CornerRadius = Thickness / 2f;
        image.RaycastTarget = false;
    }
}
