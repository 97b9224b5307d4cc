// Routes the pointer to UI elements: hit testing takes the topmost element under the pointer
// (later canvases by sort order, later siblings, children over parents); an image with
// RaycastTarget blocks what lies below even when it has no handler. Hidden elements take nothing.
// After the pointer, the keyboard focus takes its keys.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Ui;

public sealed class UiInput : IInputStep
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> shown = [];
    private readonly List<UiButton> queuedClicks = [];
    private IPointerTarget? captured;
    private bool capturedUnderOverlay;

    internal UiInput(World world)
    {
        this.world = world;
        Focus = new KeyboardFocus(world, shown);
    }

    public KeyboardFocus Focus { get; }

    /// <summary>A button was clicked with the pointer (not by name or by a key).</summary>
    public event Action<UiButton>? PointerClicked;

    /// <summary>The canvas size in reference units for the current window.</summary>
    public Vector2 CanvasSize { get; private set; } = new(1920f, Canvas.ReferenceHeight);

    /// <summary>
    /// Live canvases in drawing order (lowest sort order first, equal ones in the order they
    /// switched on), a canvas inside another one being part of the outer one's tree; refreshed by
    /// <see cref="CollectCanvases()"/>, so hit testing and drawing take the same order.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Presses the named button as a click on it would. False when no live, interactable button has that name.</summary>
    public bool ClickByName(string name)
    {
        var button = world.Find(name)?.GetComponent<UiButton>();
        if (button is null || !button.IsLive || !button.Interactable)
        {
            return false;
        }

        button.Click();
        return true;
    }

    /// <summary>
    /// Presses the named button in the next input step, where a pointer click would press it, so a
    /// replayed click lands at the same point of the frame. False when no live, interactable button has that name.
    /// </summary>
    public bool QueueClickByName(string name)
    {
        if (world.Find(name)?.GetComponent<UiButton>() is not { IsLive: true, Interactable: true } button)
        {
            return false;
        }

        queuedClicks.Add(button);
        return true;
    }

    public IPointerTarget? HitTest(Vector2 canvasPoint)
    {
        CollectCanvases();
        IPointerTarget? hit = null;
        foreach (var canvas in canvases)
        {
            HitTestTree(canvas.SceneObject, canvasPoint, ref hit);
        }

        return hit;
    }

    // From the canvases signed in as they switched on, so no frame searches the scene for them.
    public void CollectCanvases()
    {
        canvases.Clear();
        foreach (var canvas in shown)
        {
            if (HasLiveCanvasAbove(canvas.SceneObject))
            {
                continue;
            }

            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            canvases.Insert(at, canvas);
        }
    }

    void IInputStep.ProcessInput() => Process(world.Input);

    internal void SignIn(Canvas canvas) => shown.Add(canvas);

    internal void SignOut(Canvas canvas) => shown.Remove(canvas);

    internal void Process(InputState input)
    {
        CanvasSize = Canvas.SizeFor(input.ScreenSize);
        foreach (var button in queuedClicks)
        {
            button.Click();
        }

        queuedClicks.Clear();
        var point = input.PointerPosition / Canvas.ScaleFor(input.ScreenSize);
        if (captured is Behaviour { IsLive: false })
        {
            captured = null;
        }

        // An overlay that takes the input (a full-screen advert) ends a press that began under it,
        // as if the finger had slid off: a drag on the joystick does not steer on behind it.
        if (input.Taken && !capturedUnderOverlay && captured is { } covered)
        {
            captured = null;
            covered.OnPointerUp(point, overTarget: false);
        }

        if (input.PointerWentDown)
        {
            captured = HitTest(point);
            capturedUnderOverlay = input.Taken;
            captured?.OnPointerDown(point);
        }
        else if (captured is not null && input.PointerHeld)
        {
            captured.OnPointerDrag(point);
        }

        if (input.PointerWentUp && captured is { } target)
        {
            captured = null;
            var over = HitTest(point) == target;
            var clicked = over && target is UiButton { IsPressed: true, Interactable: true, IsLive: true };
            target.OnPointerUp(point, over);
            if (clicked)
            {
                PointerClicked?.Invoke((UiButton)target);
            }
        }

        Focus.Process(input, CanvasSize);
    }

    private static bool HasLiveCanvasAbove(SceneObject node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<Canvas>() is { IsLive: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void HitTestTree(SceneObject node, Vector2 point, ref IPointerTarget? hit)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<RectTransform>() is { } rect && rect.GetCanvasRect().Contains(point))
        {
            if (node.GetComponent<IPointerTarget>() is Behaviour { IsLive: true } target)
            {
                hit = (IPointerTarget)target;
            }
            else if (node.GetComponent<UiImage>() is { IsLive: true, RaycastTarget: true })
            {
                hit = null;
            }
        }

        foreach (var child in node.Children)
        {
            HitTestTree(child, point, ref hit);
        }
    }
}
