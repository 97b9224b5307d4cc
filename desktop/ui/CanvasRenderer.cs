// Draws the UI canvases over the 3D view, in sort order, each tree parents first and siblings in
// order: images (rounded, outlined or pictures), buttons with pressed and disabled looks, text, the
// joystick's base and thumb, minimaps, then any scene fader over everything.
using System.Numerics;
using System.Runtime.CompilerServices;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;
using Raylib_cs;
using EngineColor = FamilyErrands.Engine.Core.Color;

namespace FamilyErrands.Desktop.Ui;

internal sealed unsafe class CanvasRenderer : IDisposable
{
    /// <summary>Line height as a share of the font size.</summary>
    internal const float LineSpacing = 1.18f;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures = new();
    private readonly SolidShapes solid = new();
    private readonly MinimapRenderer minimaps;
    private readonly StaticUnderlay underlay;
    private readonly SteadyPanel panel;
    private readonly ConditionalWeakTable<UiText, TextBlock> textBlocks = [];
    private float pixelsPerUnit = 1f;
    private int screenRows;
    private int screenColumns;
    private SceneObject? panelToPaint;
    private UiShape panelFace;
    private UiRect canvasFrame;
    private bool painting;

    public CanvasRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        minimaps = new MinimapRenderer(solid);
        underlay = new StaticUnderlay(solid);
        panel = new SteadyPanel(fonts, textBlocks);
    }

    public int DrawCalls { get; private set; }

    /// <summary>
    /// True when the first thing the UI draws is an opaque shape over the whole screen, so the 3D
    /// behind it would never be seen.
    /// </summary>
    public bool CoversScreen(RenderList list, int screenWidth, int screenHeight)
    {
        pixelsPerUnit = Canvas.ScaleFor(new Vector2(screenWidth, screenHeight));
        var canvases = list.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (FirstDrawn(canvases[i].SceneObject) is { } node)
            {
                return PlainShape(node) is { } shape && shape.CoversScreen(screenWidth, screenHeight);
            }
        }

        return false;
    }

    public void Draw(RenderList list, int screenWidth, int screenHeight)
    {
        DrawCalls = 0;
        screenRows = screenHeight;
        screenColumns = screenWidth;
        panel.BeginFrame();
        pixelsPerUnit = Canvas.ScaleFor(new Vector2(screenWidth, screenHeight));
        underlay.BeginFrame(screenWidth, screenHeight);
        var canvases = list.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (underlay.WantsRowsToCopy)
            {
                underlay.CopyOnlyRows(OpaqueEdgeBands.RowsLeftVisible(list, screenWidth, screenHeight, firstCanvas: i + 1));
            }

            var size = canvases[i].World.Ui.CanvasSize;
            canvasFrame = new UiRect(0f, 0f, size.X, size.Y);
            DrawNode(canvases[i].SceneObject, canvasFrame, 1f);
            underlay.EndCanvas();
        }

        underlay.EndFrame();
        DrawCalls += underlay.DrawCalls;

        var faders = list.Faders;
        for (var i = 0; i < faders.Count; i++)
        {
            var fader = faders[i];
            solid.Begin();
            Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, fader.Color.ToRaylib(Math.Clamp(fader.Opacity, 0f, 1f)));
            DrawCalls++;
        }

        solid.End();
        textures.EndFrame();
    }

    public void Dispose()
    {
        underlay.Dispose();
        panel.Dispose();
        minimaps.Dispose();
        textures.Dispose();
        solid.Dispose();
    }

    // The walk passes each element's frame down (parentRect, parentScale: what its RectTransform
    // would find climbing up), so no element climbs back to the canvas to place itself.
    private void DrawNode(SceneObject node, UiRect parentRect, float parentScale)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var childRect = canvasFrame;
        var childScale = 1f;
        if (node.GetComponent<RectTransform>() is { } rectTransform)
        {
            var parts = rectTransform.Parts;
            (childRect, childScale) = rectTransform.ComputeIn(parentRect, parentScale);
            var rect = ToPixels(childRect);
            if (parts.Image is { Enabled: true } image && DrawImage(node, parts, image, rect, childRect, childScale))
            {
                // The kept picture of the panel showed it and everything on it.
                return;
            }

            if (parts.Text is { Enabled: true, ShownLength: > 0 } text && text.Color.ToRaylib().A > 0)
            {
                underlay.EndLeadingShapes();
                DrawText(text, rect, ScaleOf(rectTransform));
            }

            if (parts.Joystick is { Enabled: true } joystick)
            {
                underlay.EndLeadingShapes();
                DrawJoystick(joystick, rect);
            }

            if (parts.Minimap is { Enabled: true } minimap)
            {
                underlay.EndLeadingShapes();
                minimaps.Draw(minimap, rect, pixelsPerUnit);
                DrawCalls += minimaps.DrawCalls;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], childRect, childScale);
        }

        if (ReferenceEquals(node, panelToPaint))
        {
            PaintPanel(node, childRect, childScale);
        }
    }

    // True when the kept picture of a steady panel stood in for the node and its children.
    private bool DrawImage(SceneObject node, UiElementParts parts, UiImage image, Rectangle rect, UiRect frame, float scale)
    {
        var button = parts.Button;
        var color = ButtonLook.FaceColor(image.Color, button);
        if (color.ToRaylib().A == 0)
        {
            // Faded all the way out (the touch pad while the keys steer): it would still cost every pixel it covers.
            return false;
        }

        var pressed = button is { Enabled: true, IsPressed: true };

        var radius = image.CornerRadius * pixelsPerUnit;
        if (image.OutlineWidth > 0f)
        {
            underlay.EndLeadingShapes();
            UiOutline.Draw(rect, radius, image.OutlineWidth * pixelsPerUnit, color.ToRaylib());
            DrawCalls++;
            return false;
        }

        if (image.Texture is { } picture)
        {
            underlay.EndLeadingShapes();
            solid.End();
            var texture = textures.Get(picture);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect, Vector2.Zero, 0f, color.ToRaylib());
            DrawCalls++;
            return false;
        }

        // Buttons stand on a darker lip and sink onto it while pressed, so they read as pressable.
        // A wholly opaque face hides all of the lip but its bottom band (the lip's rounded top
        // corners lie inside the face's straight sides), so only that band is filled.
        if (button is { Enabled: true } && color.A > 0.99f)
        {
            var lip = ButtonLook.LipUnits * pixelsPerUnit;
            var shade = new EngineColor(color.R * 0.62f, color.G * 0.62f, color.B * 0.62f, color.A);
            var lipRect = new Rectangle(rect.X, rect.Y + lip, rect.Width, rect.Height);
            var face = new UiShape(rect, radius, color.ToRaylib());
            var lipShowsFrom = face.Color.A == 255 ? rect.Y + rect.Height - face.CornerRadius : float.NegativeInfinity;
            DrawRounded(lipRect, radius, shade, lipShowsFrom, null);
            if (pressed)
            {
                rect.Y += lip * ButtonLook.PressedSink;
            }
        }

        var faceShape = new UiShape(rect, radius, color.ToRaylib());
        if (!painting && IsPanel(node, parts, faceShape) && panel.Offer(node, faceShape, pixelsPerUnit))
        {
            if (panel.Shows)
            {
                underlay.EndLeadingShapes();
                solid.End();
                panel.Copy();
                DrawCalls++;
                return true;
            }

            if (panel.DuePainting)
            {
                panelToPaint = node;
                panelFace = faceShape;
            }
        }

        DrawRounded(rect, radius, color, float.NegativeInfinity, FirstChildFace(node, frame, scale));
        return false;
    }

    // The plain face a node's first child draws straight over the node's own, if it is one.
    private UiShape? FirstChildFace(SceneObject node, UiRect frame, float scale)
    {
        var children = node.Children;
        if (children.Count == 0 || !children[0].ActiveInHierarchy || children[0].GetComponent<RectTransform>() is not { } rectTransform)
        {
            return null;
        }

        var parts = rectTransform.Parts;
        if (parts.Image is not { Enabled: true, Texture: null, OutlineWidth: 0f } image || parts.Button is not null)
        {
            return null;
        }

        return new UiShape(ToPixels(rectTransform.ComputeIn(frame, scale).Rect), image.CornerRadius * pixelsPerUnit, image.Color.ToRaylib());
    }

    // An opaque square face with things on it and nothing of its own over it: its inside can be kept as a picture.
    private bool IsPanel(SceneObject node, UiElementParts parts, in UiShape face) =>
        face.Color.A == 255 && face.CornerRadius == 0f && node.Children.Count > 0 && !face.CoversScreen(screenColumns, screenRows)
        && parts.Text is not { Enabled: true } && parts.Joystick is not { Enabled: true } && parts.Minimap is not { Enabled: true };

    // Paints the panel, drawn directly this frame, into its picture for the frames to come.
    private void PaintPanel(SceneObject node, UiRect frame, float scale)
    {
        panelToPaint = null;
        var drawCalls = DrawCalls;
        underlay.EndLeadingShapes();
        solid.End();
        painting = true;
        var target = SteadyPanel.BeginPainting();
        solid.Begin();
        panelFace.Draw();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], frame, scale);
        }

        solid.End();
        panel.EndPainting(target);
        painting = false;
        DrawCalls = drawCalls;
    }

    // Draws a shape whose rows above visibleFrom will be painted over opaquely, and whose inside
    // the next shape (coveredBy) may paint over at once.
    private void DrawRounded(Rectangle rect, float radius, EngineColor color, float visibleFrom, UiShape? coveredBy)
    {
        var shape = new UiShape(rect, radius, color.ToRaylib());
        if (underlay.Shows(shape))
        {
            return;
        }

        solid.Begin();
        if (coveredBy is { } inner && RimBand.ShowingWidth(shape, inner) is > 0f and var band)
        {
            RimBand.Draw(inner, band, shape.Color);
            DrawCalls++;
        }
        else if (visibleFrom <= rect.Y)
        {
            shape.Draw();
            DrawCalls++;
        }
        else if (shape.DrawFrom(visibleFrom, screenRows))
        {
            DrawCalls++;
        }
    }

    // The first node in drawing order that draws anything.
    private static SceneObject? FirstDrawn(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.GetComponent<RectTransform>()?.Parts is { } parts
            && (parts.Image is { Enabled: true }
                || parts.Text is { Enabled: true, ShownLength: > 0 }
                || parts.Joystick is { Enabled: true }
                || parts.Minimap is { Enabled: true }))
        {
            return node;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstDrawn(children[i]) is { } drawn)
            {
                return drawn;
            }
        }

        return null;
    }

    // The shape of a node that is a plain flat image (no picture, no outline, no button), as DrawImage draws it.
    private UiShape? PlainShape(SceneObject node)
    {
        var rectTransform = node.GetComponent<RectTransform>()!;
        var parts = rectTransform.Parts;
        return parts.Image is { Enabled: true, Texture: null, OutlineWidth: 0f } image && parts.Button is null
            ? new UiShape(ToPixels(rectTransform.GetCanvasRect()), image.CornerRadius * pixelsPerUnit, image.Color.ToRaylib())
            : null;
    }

    private void DrawText(UiText text, Rectangle rect, float elementScale)
    {
        solid.End();
        var font = fonts.Font;
        var size = Math.Max(1f, text.FontSize * pixelsPerUnit * elementScale);
        var block = textBlocks.GetOrCreateValue(text);
        block.Update(font, text.Text, text.ShownLength, size, rect.Width, text.Wrap);
        var lineHeight = size * LineSpacing;
        var totalHeight = lineHeight * block.LineCount;
        var top = Vertical(text.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - totalHeight) / 2f),
            _ => rect.Y + rect.Height - totalHeight,
        };
        var color = text.Color.ToRaylib();
        var shadowOffset = IsLight(text.Color) ? MathF.Max(1f, size / 24f) : 0f;
        var shadow = new Raylib_cs.Color(0, 0, 0, (int)(90 * text.Color.A));
        for (var i = 0; i < block.LineCount; i++)
        {
            var x = Horizontal(text.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - block.Width(i)) / 2f),
                _ => rect.X + rect.Width - block.Width(i),
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + (i * lineHeight)));
            fixed (byte* utf8 = block.Line(i))
            {
                // Light text gets a soft drop shadow so it stays readable over a bright sky.
                if (shadowOffset > 0f && shadow.A > 0)
                {
                    Raylib.DrawTextEx(font, (sbyte*)utf8, at + new Vector2(shadowOffset), size, TextBlock.Spacing(size), shadow);
                }

                Raylib.DrawTextEx(font, (sbyte*)utf8, at, size, TextBlock.Spacing(size), color);
            }
        }

        DrawCalls++;
    }

    private void DrawJoystick(Joystick joystick, Rectangle rect)
    {
        var center = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        var radius = joystick.Radius * pixelsPerUnit;
        solid.Begin();
        Raylib.DrawCircleV(center, radius, new Raylib_cs.Color(255, 255, 255, 60));
        Raylib.DrawRing(center, radius - (4f * pixelsPerUnit), radius, 0f, 360f, 48, new Raylib_cs.Color(255, 255, 255, 150));
        var thumb = center + (joystick.ThumbOffset * pixelsPerUnit);
        Raylib.DrawCircleV(thumb + new Vector2(0f, 4f * pixelsPerUnit), radius * 0.42f, new Raylib_cs.Color(0, 0, 0, 50));
        Raylib.DrawCircleV(thumb, radius * 0.42f, new Raylib_cs.Color(255, 255, 255, 220));
        DrawCalls += 4;
    }

    private Rectangle ToPixels(UiRect rect) =>
        new(rect.X * pixelsPerUnit, rect.Y * pixelsPerUnit, rect.Width * pixelsPerUnit, rect.Height * pixelsPerUnit);

    // Text grows with its element and every element above it (a pulsing button pulses its label).
    internal static float ScaleOf(RectTransform rectTransform)
    {
        var scale = 1f;
        for (var node = rectTransform.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RectTransform>() is { } rect)
            {
                scale *= rect.Scale.Y;
            }

            if (node.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return scale;
    }

    private static bool IsLight(EngineColor color) => (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B) > 0.7f;

    private static int Horizontal(TextAnchor anchor) => (int)anchor % 3;

    private static int Vertical(TextAnchor anchor) => (int)anchor / 3;
}
