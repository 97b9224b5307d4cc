// An opaque square panel with text on it (the advert banner) kept as a picture once it has looked
// the same for a while: each frame then fills the panel's plain face with a clear and copies,
// unblended, only the parts of the picture that hold anything else (see UnlikeRegions), instead
// of filling the panel and shading every letter and its shadow again. What the panel shows is
// written down each frame as numbers and references (places, colours, texts, pressed states);
// any difference draws it directly again until it settles. One panel is kept, the first one in
// a frame that can be kept; the others are drawn as usual.
using System.Numerics;
using System.Runtime.CompilerServices;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using Raylib_cs;
using EngineColor = FamilyErrands.Engine.Core.Color;

namespace FamilyErrands.Desktop.Ui;

internal sealed class SteadyPanel : IDisposable
{
    // Letters reach a little past their line (glyph padding, the drop shadow): text must keep this
    // share of its size clear of the panel's edge to be sure the picture holds all of it.
    private const float TextMarginShare = 0.25f;

    private readonly FontLibrary fonts;
    private readonly ConditionalWeakTable<UiText, TextBlock> textBlocks;
    // Room for a banner's worth of description from the start, so settling on a new look allocates nothing.
    private const int NumbersRoom = 256;
    private const int ReferencesRoom = 64;

    private readonly List<float> numbers = new(NumbersRoom);
    private readonly List<object?> references = new(ReferencesRoom);
    private readonly List<float> keptNumbers = new(NumbersRoom);
    private readonly List<object?> keptReferences = new(ReferencesRoom);
    // Room for a banner's label and line from the start, so painting anew allocates nothing.
    private readonly List<Rectangle> unlike = new(16);
    private Texture2D picture;
    private Rectangle region;
    private Raylib_cs.Color faceColor;
    private int steadyFrames;
    private bool claimed;

    public SteadyPanel(FontLibrary fonts, ConditionalWeakTable<UiText, TextBlock> textBlocks)
    {
        this.fonts = fonts;
        this.textBlocks = textBlocks;
        PaintedTexture.PrepareTopRowFirst();
    }

    public void BeginFrame() => claimed = false;

    /// <summary>
    /// Offers the frame's next panel candidate. Returns false when another panel was taken
    /// already this frame or this one cannot be kept; otherwise notes whether it looks as it did.
    /// </summary>
    public bool Offer(SceneObject node, UiShape face, float pixelsPerUnit)
    {
        if (claimed)
        {
            return false;
        }

        numbers.Clear();
        references.Clear();
        numbers.Add(pixelsPerUnit);
        numbers.Add(Raylib.GetScreenWidth());
        numbers.Add(Raylib.GetScreenHeight());
        numbers.Add(face.Rect.X);
        numbers.Add(face.Rect.Y);
        numbers.Add(face.Rect.Width);
        numbers.Add(face.Rect.Height);
        numbers.Add(face.Color.R);
        numbers.Add(face.Color.G);
        numbers.Add(face.Color.B);
        var children = node.Children;
        var keepable = true;
        for (var i = 0; i < children.Count && keepable; i++)
        {
            keepable = Describe(children[i], face.Rect, pixelsPerUnit);
        }

        if (!keepable)
        {
            return false;
        }

        claimed = true;
        references.Add(node);
        if (Same())
        {
            steadyFrames++;
            return true;
        }

        keptNumbers.Clear();
        keptNumbers.AddRange(numbers);
        keptReferences.Clear();
        keptReferences.AddRange(references);
        Release();
        steadyFrames = 0;
        region = Inside(face.Rect);
        faceColor = face.Color;
        return true;
    }

    /// <summary>True when the kept picture shows the offered panel as it is now.</summary>
    public bool Shows => picture.Id != 0;

    /// <summary>True when the offered panel has settled and its picture should be painted now.</summary>
    public bool DuePainting => picture.Id == 0 && steadyFrames >= PaintedTexture.SteadyFramesBeforeKeeping && region.Width > 0 && region.Height > 0;

    /// <summary>Copies the picture in place of the panel.</summary>
    public void Copy()
    {
        PaintedTexture.BeginUnblendedCopy();
        // The scissor keeps the clear to the panel (and the depth it clears too is spent by then).
        Raylib.BeginScissorMode((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        Raylib.ClearBackground(faceColor);
        Raylib.EndScissorMode();
        foreach (var part in unlike)
        {
            Raylib.DrawTextureRec(picture, part, new Vector2(region.X + part.X, region.Y + part.Y), Raylib_cs.Color.White);
        }

        PaintedTexture.EndUnblendedCopy();
    }

    /// <summary>
    /// Starts painting the picture: draw the panel at its screen place, then call
    /// <see cref="EndPainting"/>. It is painted top row first on a picture the size of the screen,
    /// so every letter lands on the same pixels with the same arithmetic as on the screen itself.
    /// </summary>
    public static RenderTexture2D BeginPainting() => PaintedTexture.BeginTopRowFirst(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Keeps the panel's inside of what was painted.</summary>
    public unsafe void EndPainting(RenderTexture2D target)
    {
        var image = PaintedTexture.EndAsImage(target, region);
        if (image.Format == PixelFormat.UncompressedR8G8B8A8)
        {
            UnlikeRegions.Find(new ReadOnlySpan<Raylib_cs.Color>(image.Data, image.Width * image.Height), image.Width, faceColor, unlike);
        }
        else
        {
            unlike.Clear();
            unlike.Add(new Rectangle(0, 0, image.Width, image.Height));
        }

        picture = PaintedTexture.Upload(image, TextureFilter.Point);
    }

    public void Dispose() => Release();

    // The pixels whose centres lie inside the rectangle, which is what filling it paints.
    private static Rectangle Inside(Rectangle rect)
    {
        var x0 = MathF.Max(0f, MathF.Ceiling(rect.X - 0.5f));
        var y0 = MathF.Max(0f, MathF.Ceiling(rect.Y - 0.5f));
        var x1 = MathF.Min(Raylib.GetScreenWidth(), MathF.Ceiling(rect.X + rect.Width - 0.5f));
        var y1 = MathF.Min(Raylib.GetScreenHeight(), MathF.Ceiling(rect.Y + rect.Height - 0.5f));
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    // Writes down what the node and its children draw; false when the picture could not hold it.
    private bool Describe(SceneObject node, Rectangle panel, float pixelsPerUnit)
    {
        references.Add(node);
        numbers.Add(node.ActiveInHierarchy ? 1f : 0f);
        if (!node.ActiveInHierarchy)
        {
            return true;
        }

        if (node.GetComponent<RectTransform>() is { } rectTransform)
        {
            var canvasRect = rectTransform.GetCanvasRect();
            var rect = new Rectangle(canvasRect.X * pixelsPerUnit, canvasRect.Y * pixelsPerUnit, canvasRect.Width * pixelsPerUnit, canvasRect.Height * pixelsPerUnit);
            numbers.Add(rect.X);
            numbers.Add(rect.Y);
            numbers.Add(rect.Width);
            numbers.Add(rect.Height);
            if (node.GetComponent<Joystick>() is { Enabled: true } || node.GetComponent<Minimap>() is { Enabled: true } || node.GetComponent<UiButton>() is not null)
            {
                return false;
            }

            if (node.GetComponent<UiImage>() is { Enabled: true } image)
            {
                AddColor(image.Color);
                numbers.Add(image.CornerRadius);
                references.Add(image.Texture);
                if (!Within(rect, panel, 0f))
                {
                    return false;
                }
            }

            if (node.GetComponent<UiText>() is { Enabled: true } text && text.Text.Length > 0 && !DescribeText(text, rect, CanvasRenderer.ScaleOf(rectTransform), panel, pixelsPerUnit))
            {
                return false;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Describe(children[i], panel, pixelsPerUnit))
            {
                return false;
            }
        }

        return true;
    }

    private bool DescribeText(UiText text, Rectangle rect, float elementScale, Rectangle panel, float pixelsPerUnit)
    {
        var size = Math.Max(1f, text.FontSize * pixelsPerUnit * elementScale);
        references.Add(text.Text);
        numbers.Add(text.ShownLength);
        numbers.Add(size);
        AddColor(text.Color);
        numbers.Add((float)text.Alignment);
        numbers.Add(text.Wrap ? 1f : 0f);
        if (!Within(rect, panel, size * TextMarginShare))
        {
            return false;
        }

        // Lines wider or taller than their box could reach past the panel.
        var block = textBlocks.GetOrCreateValue(text);
        block.Update(fonts.Font, text.Text, text.ShownLength, size, rect.Width, text.Wrap);
        if (block.LineCount * size * CanvasRenderer.LineSpacing > rect.Height)
        {
            return false;
        }

        for (var i = 0; i < block.LineCount; i++)
        {
            if (block.Width(i) > rect.Width)
            {
                return false;
            }
        }

        return true;
    }

    private void AddColor(EngineColor color)
    {
        numbers.Add(color.R);
        numbers.Add(color.G);
        numbers.Add(color.B);
        numbers.Add(color.A);
    }

    private static bool Within(Rectangle inner, Rectangle outer, float margin) =>
        inner.X - margin >= outer.X && inner.Y - margin >= outer.Y
        && inner.X + inner.Width + margin <= outer.X + outer.Width && inner.Y + inner.Height + margin <= outer.Y + outer.Height;

    private bool Same()
    {
        if (numbers.Count != keptNumbers.Count || references.Count != keptReferences.Count)
        {
            return false;
        }

        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] != keptNumbers[i])
            {
                return false;
            }
        }

        for (var i = 0; i < references.Count; i++)
        {
            if (!ReferenceEquals(references[i], keptReferences[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Release() => PaintedTexture.Unload(ref picture);
}
