// Places the objective line under the countdown, between the minimap on the left and as much room
// again on the right, as wide as its text may need and no wider. Where a narrow window leaves too
// little room beside the minimap, the line goes under the minimap across the screen instead, so
// it never covers the map, the countdown or the hand button lower down on the right.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public sealed class ObjectiveLineLayout : Behaviour
{
    public const float Height = 112f;
    public const float MaxWidth = 1100f;

    /// <summary>Narrower than this beside the minimap, a two-line objective would not fit.</summary>
    public const float LeastWidthBeside = 720f;

    private const float Gap = 14f;
    private const float EdgeMargin = 40f;

    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    public RectTransform Timer = null!;

    /// <summary>The layer the minimap is drawn in; the line keeps clear of everything in it.</summary>
    public SceneObject MapLayer = null!;

    protected override void OnEnabled() => Fit();

    // Every frame, so a window resized or turned takes the new place at once.
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var canvasWidth = World.Ui.CanvasSize.X;
        var (mapRight, mapBottom) = MapExtent();
        var besideWidth = MathF.Min(MaxWidth, canvasWidth - (2f * (mapRight + Gap)));
        var timer = Timer.GetCanvasRect();
        var (top, width) = besideWidth >= LeastWidthBeside
            ? (timer.Y + timer.Height + Gap, besideWidth)
            : (MathF.Max(mapBottom, timer.Y + timer.Height) + Gap, MathF.Min(MaxWidth, canvasWidth - (2f * EdgeMargin)));
        // Set only on a change, so a steady frame leaves the kept text layout alone.
        var place = new Vector2(0f, top);
        var size = new Vector2(width, Height);
        if (rect.AnchoredPosition != place || rect.SizeDelta != size)
        {
            rect.Place(TopCentre, size, place);
        }
    }

    private (float Right, float Bottom) MapExtent()
    {
        var (right, bottom) = (0f, 0f);
        foreach (var child in MapLayer.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } map)
            {
                var area = map.GetCanvasRect();
                right = MathF.Max(right, area.X + area.Width);
                bottom = MathF.Max(bottom, area.Y + area.Height);
            }
        }

        return (right, bottom);
    }
}
