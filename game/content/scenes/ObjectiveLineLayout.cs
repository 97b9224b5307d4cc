// Places the objective line under the countdown and the pause button, to the right of the minimap:
// centred under the countdown where the window is wide enough for that, otherwise across the
// whole stretch between the minimap and the right edge. It stays in the top band of the screen,
// above the arrow over Mom's head, and clear of the map, the countdown, the pause button and the
// hand button lower down on the right.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public sealed class ObjectiveLineLayout : Behaviour
{
    public const float Height = 112f;
    public const float MaxWidth = 1100f;

    /// <summary>Narrower than this centred under the countdown, a two-line objective would not fit.</summary>
    public const float LeastCentredWidth = 720f;

    private const float Gap = 14f;
    private const float EdgeMargin = 40f;

    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    public RectTransform Timer = null!;

    public RectTransform PauseButton = null!;

    /// <summary>The layer the minimap is drawn in; the line keeps to the right of everything in it.</summary>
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

        var timer = Timer.GetCanvasRect();
        var pause = PauseButton.GetCanvasRect();
        var left = MapRight() + Gap;
        var right = World.Ui.CanvasSize.X - EdgeMargin;
        var top = MathF.Max(timer.Y + timer.Height, pause.Y + pause.Height) + Gap;
        var centredWidth = MathF.Min(MaxWidth, 2f * (timer.Center.X - left));
        var (centre, width) = centredWidth >= LeastCentredWidth
            ? (timer.Center.X, centredWidth)
            : ((left + right) / 2f, MathF.Min(MaxWidth, right - left));

        // Set only on a change, so a steady frame leaves the kept text layout alone.
        var place = new Vector2(centre, top);
        var size = new Vector2(width, Height);
        if (rect.AnchoredPosition != place || rect.SizeDelta != size)
        {
            rect.Place(Vector2.Zero, size, place);
            rect.Pivot = TopCentre;
        }
    }

    private float MapRight()
    {
        var right = 0f;
        foreach (var child in MapLayer.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } map)
            {
                var area = map.GetCanvasRect();
                right = MathF.Max(right, area.X + area.Width);
            }
        }

        return right;
    }
}
