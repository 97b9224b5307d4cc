// Placement of a UI element inside its parent's rectangle: anchors (0..1 of the parent, top-left
// origin), a pivot, an offset and a size added to the anchored area. Scale grows the element and
// its children about the pivot.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class RectTransform : Behaviour
{
    private UiElementParts? parts;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Anchors the element to fill its parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Anchors a fixed-size element at a point of its parent (0..1 each way).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>The UI components on this element's object, kept until they change.</summary>
    public UiElementParts Parts
    {
        get
        {
            parts ??= new UiElementParts();
            parts.Refresh(SceneObject);
            return parts;
        }
    }

    public UiRect GetCanvasRect() => Compute().Rect;

    /// <summary>
    /// The rectangle and accumulated scale inside the parent's frame (the canvas for an element
    /// whose parent has no RectTransform), as <see cref="GetCanvasRect"/> finds it: a walk down the
    /// tree hands each element's frame on instead of every element climbing back to its canvas.
    /// </summary>
    public (UiRect Rect, float Scale) ComputeIn(UiRect parentRect, float parentScale)
    {
        if (Parts.Canvas is not null)
        {
            // A canvas lies on the whole screen whatever holds it.
            (parentRect, parentScale) = CanvasFrame();
        }

        var anchorMin = new Vector2(parentRect.X + (parentRect.Width * AnchorMin.X), parentRect.Y + (parentRect.Height * AnchorMin.Y));
        var anchorMax = new Vector2(parentRect.X + (parentRect.Width * AnchorMax.X), parentRect.Y + (parentRect.Height * AnchorMax.Y));
        var size = (anchorMax - anchorMin) + (SizeDelta * parentScale);
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + (AnchoredPosition * parentScale);
        var scaledSize = size * Scale;
        var topLeft = pivotPoint - (Pivot * scaledSize);
        return (new UiRect(topLeft.X, topLeft.Y, scaledSize.X, scaledSize.Y), parentScale * Scale.Y);
    }

    /// <summary>The rectangle in canvas units and the scale accumulated from the ancestors.</summary>
    internal (UiRect Rect, float Scale) Compute()
    {
        var (parentRect, parentScale) = ParentFrame();
        return ComputeIn(parentRect, parentScale);
    }

    internal (UiRect Rect, float Scale) ParentFrame()
    {
        if (Parts.Canvas is null && SceneObject.Parent?.GetComponent<RectTransform>() is { } parent)
        {
            return parent.Compute();
        }

        return CanvasFrame();
    }

    private (UiRect Rect, float Scale) CanvasFrame()
    {
        var canvasSize = World.Ui.CanvasSize;
        return (new UiRect(0f, 0f, canvasSize.X, canvasSize.Y), 1f);
    }

    // A copy finds its own object's parts.
    internal override void ResetForCopy() => parts = null;
}
