// Finds the rows at the top and bottom of the screen that the UI paints over from edge to edge
// with opaque flat shapes, such as an advert banner. The 3D pass leaves those rows alone: nothing
// it drew there would show, and on a software GL every pixel filled costs.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Desktop.Ui;

internal static class OpaqueEdgeBands
{
    /// <summary>The screen rows the 3D must still fill: from <c>Top</c> up to, not including, <c>Bottom</c>.</summary>
    public static (int Top, int Bottom) RowsLeftVisible(RenderList list, int screenWidth, int screenHeight)
    {
        var walk = new Walk(Canvas.ScaleFor(new Vector2(screenWidth, screenHeight)), screenWidth, screenHeight);
        var canvases = list.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var size = canvases[i].World.Ui.CanvasSize;
            walk.CanvasFrame = new UiRect(0f, 0f, size.X, size.Y);
            walk.Visit(canvases[i].SceneObject, walk.CanvasFrame, 1f);
        }

        var top = (int)MathF.Floor(walk.CoveredTop);
        var bottom = (int)MathF.Ceiling(walk.CoveredBottom);
        return top < bottom ? (Math.Max(0, top), Math.Min(screenHeight, bottom)) : (0, 0);
    }

    private struct Walk(float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        public UiRect CanvasFrame;

        /// <summary>Rows above this are covered.</summary>
        public float CoveredTop = 0f;

        /// <summary>Rows from this down are covered.</summary>
        public float CoveredBottom = screenHeight;

        public void Visit(SceneObject node, UiRect parentRect, float parentScale)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            // As the canvas renderer places them: an element without a rect lays its children on the canvas.
            var childRect = CanvasFrame;
            var childScale = 1f;
            if (node.GetComponent<RectTransform>() is { } rectTransform)
            {
                (childRect, childScale) = rectTransform.ComputeIn(parentRect, parentScale);
                Offer(rectTransform.Parts, childRect);
            }

            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i], childRect, childScale);
            }
        }

        private void Offer(UiElementParts parts, UiRect frame)
        {
            if (parts.Image is not { Enabled: true, Texture: null, OutlineWidth: 0f } image)
            {
                return;
            }

            if (ButtonLook.FaceColor(image.Color, parts.Button).ToRaylib().A < 255)
            {
                return;
            }

            var left = frame.X * pixelsPerUnit;
            var right = (frame.X + frame.Width) * pixelsPerUnit;
            if (left > 0f || right < screenWidth)
            {
                return;
            }

            // A rounded shape leaves its corners open, and a pressed button sinks off its top rows.
            var radius = image.CornerRadius * pixelsPerUnit;
            var sink = parts.Button is { Enabled: true, IsPressed: true } ? ButtonLook.LipUnits * ButtonLook.PressedSink * pixelsPerUnit : 0f;
            var top = (frame.Y * pixelsPerUnit) + radius + sink;
            var bottom = ((frame.Y + frame.Height) * pixelsPerUnit) - radius;
            if (top <= CoveredTop && bottom > CoveredTop)
            {
                CoveredTop = bottom;
            }

            if (bottom >= CoveredBottom && top < CoveredBottom)
            {
                CoveredBottom = top;
            }
        }
    }
}
