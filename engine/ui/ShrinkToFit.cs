// Shrinks a fixed-size element, and everything in it, evenly until it fits inside its parent
// with a margin: a card or a grid drawn for a wide screen still fits a portrait one. It never
// grows an element past its own size.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class ShrinkToFit : Behaviour
{
    /// <summary>Free space kept on each side, in the parent's units.</summary>
    public float Margin { get; set; } = 40f;

    protected override void OnEnabled() => Fit();

    // Every frame, so a window resized or turned takes the new fit at once.
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var (parent, parentScale) = rect.ParentFrame();
        var room = new Vector2(parent.Width, parent.Height) - new Vector2(2f * Margin * parentScale);
        var natural = rect.SizeDelta * parentScale;
        var fit = MathF.Min(1f, MathF.Min(room.X / natural.X, room.Y / natural.Y));
        rect.Scale = new Vector2(MathF.Max(fit, 0.01f));
    }
}
