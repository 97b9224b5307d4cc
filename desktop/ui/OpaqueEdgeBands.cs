// Finds the rows at the top and bottom of the screen that the UI paints over from edge to edge
// with opaque flat shapes, such as an advert banner. The 3D pass, and a menu's kept backdrop,
// leave those rows alone: nothing drawn there would show, and on a software GL every pixel filled costs.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Desktop.Ui;

internal static class OpaqueEdgeBands
{
    /// <summary>
    /// The screen rows what is drawn before the canvases from <paramref name="firstCanvas"/> on must
    /// still fill: from <c>Top</c> up to, not including, <c>Bottom</c>.
    /// </summary>
    public static (int Top, int Bottom) RowsLeftVisible(RenderList list, int screenWidth, int screenHeight, int firstCanvas = 0)
    {
        var walk = new Walk(Canvas.ScaleFor(new Vector2(screenWidth, screenHeight)), screenWidth, screenHeight);
        var canvases = list.Canvases;
        for (var i = firstCanvas; i < canvases.Count; i++)
        {
            walk.Visit(canvases[i].SceneObject);
        }

        var top = (int)MathF.Floor(walk.CoveredTop);
        var bottom = (int)MathF.Ceiling(walk.CoveredBottom);
        return top < bottom ? (Math.Max(0, top), Math.Min(screenHeight, bottom)) : (0, 0);
    }

    private struct Walk(float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        /// <summary>Rows above this are covered.</summary>
        public float CoveredTop = 0f;

        /// <summary>Rows from this down are covered.</summary>
        public float CoveredBottom = screenHeight;

        public void Visit(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            if (node.GetComponent<RectTransform>() is { } rectTransform)
            {
                Offer(rectTransform);
            }

            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i]);
            }
        }

        // Only a few elements are opaque flat shapes, so only they are placed.
        private void Offer(RectTransform rectTransform)
        {
            var parts = rectTransform.Parts;
            if (parts.Image is not { Enabled: true, Texture: null, OutlineWidth: 0f } image)
            {
                return;
            }

            if (ButtonLook.FaceColor(image.Color, parts.Button).ToRaylib().A < 255)
            {
                return;
            }

            var frame = rectTransform.GetCanvasRect();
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
