// The keyboard and gamepad way through the menus: one button of the topmost layer holds the
// focus, the arrow keys (the d-pad feeds them) move it to the nearest button that way, and Enter
// or Space (gamepad A) presses it as a click would. A full-screen image that takes the pointer
// starts a new layer and hides the buttons under it. A layer opens with its FocusFirst button
// focused; one without (the play view) keeps no focus, so the arrow keys stay free for walking,
// unless it covers the screen, where the arrows bring the focus in.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Ui;

public sealed class KeyboardFocus
{
    // Moving sideways to a button counts this much more than moving straight towards it.
    private const float SidewaysWeight = 2f;

    private readonly World world;
    private readonly List<UiButton> layer = [];
    private readonly List<Canvas> shown;
    private bool layerCovers;
    private FocusRing? ring;

    internal KeyboardFocus(World world, List<Canvas> shown)
    {
        this.world = world;
        this.shown = shown;
    }

    /// <summary>The focused button, or none.</summary>
    public UiButton? Focused { get; private set; }

    internal void Process(InputState input, Vector2 canvasSize)
    {
        CollectLayer(new UiRect(0f, 0f, canvasSize.X, canvasSize.Y));
        if (Focused is null || !layer.Contains(Focused))
        {
            Focused = FirstOfLayer();
        }

        if (Focused is not null || layerCovers)
        {
            var direction = Direction(input);
            if (direction != Vector2.Zero && Nearest(direction, canvasSize) is { } next)
            {
                Focused = next;
            }
        }

        ShowRing();
        if (Focused is not null && (Pressed(input, Key.Enter) || Pressed(input, Key.Space)))
        {
            Focused.Click();
        }
    }

    // The keys go to the topmost layer: an overlay that took the input (a full-screen advert)
    // hears them from the devices, the game's own screens only those the game is given.
    private static bool Pressed(InputState input, Key key) => input.Taken ? input.DeviceWasPressed(key) : input.WasPressed(key);

    private static Vector2 Direction(InputState input) =>
        Pressed(input, Key.Up) ? -Vector2.UnitY
        : Pressed(input, Key.Down) ? Vector2.UnitY
        : Pressed(input, Key.Left) ? -Vector2.UnitX
        : Pressed(input, Key.Right) ? Vector2.UnitX
        : Vector2.Zero;

    private void CollectLayer(UiRect screen)
    {
        layer.Clear();
        layerCovers = false;
        SortInDrawingOrder();
        for (var i = 0; i < shown.Count; i++)
        {
            Collect(shown[i].SceneObject, screen);
        }
    }

    // By sort order, in order of arrival among equals; a sort order may change after a canvas
    // joins, and the few canvases make an insertion sort the cheap, stable choice.
    private void SortInDrawingOrder()
    {
        for (var i = 1; i < shown.Count; i++)
        {
            var canvas = shown[i];
            var at = i;
            while (at > 0 && shown[at - 1].SortOrder > canvas.SortOrder)
            {
                shown[at] = shown[at - 1];
                at--;
            }

            shown[at] = canvas;
        }
    }

    private void Collect(SceneObject node, UiRect screen)
    {
        if (!node.ActiveInHierarchy || node.Name == FocusRing.ObjectName)
        {
            return;
        }

        if (node.GetComponent<UiImage>() is { IsLive: true, RaycastTarget: true } image && Stretched(image) && Covers(image, screen))
        {
            layer.Clear();
            layerCovers = true;
        }

        if (node.GetComponent<UiButton>() is { IsLive: true, Interactable: true, TakesKeyboardFocus: true } button)
        {
            layer.Add(button);
        }

        foreach (var child in node.Children)
        {
            Collect(child, screen);
        }
    }

    // Only an image anchored to fill its parent can cover the screen; the others skip the rectangle.
    private static bool Stretched(UiImage image) =>
        image.SceneObject.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max }
        && min == Vector2.Zero && max == Vector2.One;

    private static bool Covers(UiImage image, UiRect screen) =>
        image.SceneObject.GetComponent<RectTransform>() is { } rect
        && rect.GetCanvasRect() is var area
        && area.X <= screen.X + 0.5f && area.Y <= screen.Y + 0.5f
        && area.X + area.Width >= screen.Width - 0.5f && area.Y + area.Height >= screen.Height - 0.5f;

    private UiButton? FirstOfLayer()
    {
        UiButton? first = null;
        var best = int.MinValue;
        foreach (var button in layer)
        {
            if (button.SceneObject.GetComponent<FocusFirst>() is { IsLive: true } mark && mark.Priority > best)
            {
                first = button;
                best = mark.Priority;
            }
        }

        return first;
    }

    // The button whose centre lies that way from the focused one (or from the screen's middle),
    // closest when sideways steps count double.
    private UiButton? Nearest(Vector2 direction, Vector2 canvasSize)
    {
        var from = Focused is not null ? CentreOf(Focused) : canvasSize / 2f;
        UiButton? nearest = null;
        var bestScore = float.MaxValue;
        foreach (var button in layer)
        {
            var offset = CentreOf(button) - from;
            var along = Vector2.Dot(offset, direction);
            if (button == Focused || along < 1f)
            {
                continue;
            }

            var sideways = MathF.Abs(Vector2.Dot(offset, new Vector2(direction.Y, direction.X)));
            var score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                nearest = button;
                bestScore = score;
            }
        }

        return nearest;
    }

    private static Vector2 CentreOf(UiButton button) =>
        button.SceneObject.GetComponent<RectTransform>()?.GetCanvasRect().Center ?? Vector2.Zero;

    private void ShowRing()
    {
        if (Focused is null)
        {
            if (ring is { Ring.IsDestroyed: false })
            {
                ring.Ring.SetActive(false);
            }

            return;
        }

        if (ring is not { Ring.IsDestroyed: false })
        {
            ring = FocusRing.Build(world, Focused.SceneObject);
        }

        ring.Ring.SetParent(Focused.SceneObject, keepWorldPosition: false);
        ring.Fit(Focused);
        ring.Ring.SetActive(true);
    }
}
