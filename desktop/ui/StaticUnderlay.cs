// The shapes a screen starts with (a backdrop and the scenery on it) kept as one picture: when
// the UI's leading shapes begin with an opaque full-screen one and stay the same for a while,
// they are drawn once into a texture and each frame clears the screen to the backdrop's colour
// and copies, unblended, only the parts of the picture the other shapes touch, instead of filling
// the screen again shape by shape (a clear costs next to nothing; every copied pixel costs as
// much as a drawn one). Any change shows at once: the shapes are drawn directly again (the
// opaque first one paints over the copy) and the picture is made anew once they have settled.
// The leading shapes are one canvas's, so the canvases after it are drawn over the copy: rows their
// opaque edge bands (an advert banner) cover are not copied at all.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class StaticUnderlay : IDisposable
{
    private readonly List<UiShape> kept = [];
    private readonly List<UiShape> leading = [];
    // Room for any backdrop's regions from the start, so making the picture anew allocates nothing.
    private readonly List<Rectangle> copiedRegions = new(32);
    private readonly SolidShapes solid;
    private Texture2D picture;
    private bool pictureValid;
    private bool copied;
    private bool collecting;
    private int steadyFrames;
    private int width;
    private int height;
    private (int Top, int Bottom) rowsToCopy;

    public StaticUnderlay(SolidShapes solid)
    {
        this.solid = solid;
    }

    /// <summary>Draw calls the underlay issued this frame (the copy, or shapes drawn again after a change).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>True before the frame's first shape while a picture is kept: the rows the copy must fill are wanted.</summary>
    public bool WantsRowsToCopy => pictureValid && collecting && leading.Count == 0;

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        DrawCalls = 0;
        collecting = true;
        leading.Clear();
        if (screenWidth != width || screenHeight != height)
        {
            Release();
            width = screenWidth;
            height = screenHeight;
        }

        if (!pictureValid && steadyFrames >= PaintedTexture.SteadyFramesBeforeKeeping && kept.Count > 1 && kept[0].CoversScreen(width, height))
        {
            Keep();
        }

        copied = false;
        rowsToCopy = (0, height);
    }

    /// <summary>
    /// Sets the screen rows the copy fills (from <c>Top</c> up to, not including, <c>Bottom</c>):
    /// the rows no later canvas covers opaquely from edge to edge.
    /// </summary>
    public void CopyOnlyRows((int Top, int Bottom) rows) => rowsToCopy = rows;

    /// <summary>A canvas is drawn: the leading shapes, if they began in it, are over.</summary>
    public void EndCanvas()
    {
        if (leading.Count > 0)
        {
            EndLeadingShapes();
        }
    }

    /// <summary>Offers the next shape of the frame; true when the copied picture already shows it.</summary>
    public bool Shows(in UiShape shape)
    {
        if (!collecting)
        {
            return false;
        }

        leading.Add(shape);
        var index = leading.Count - 1;
        if (index == 0 && pictureValid && kept[0].SameAs(shape))
        {
            // Nothing of the UI is drawn before its first shape, so the copy may stand in for it.
            Copy();
            copied = true;
            return true;
        }

        if (!copied)
        {
            return false;
        }

        if (index >= kept.Count)
        {
            return false;
        }

        if (kept[index].SameAs(shape))
        {
            return true;
        }

        // The earlier shapes were left to the copy; draw them now, the first one covering it.
        DrawAgain(index);
        return false;
    }

    /// <summary>Something other than a plain shape is drawn: the leading shapes are over.</summary>
    public void EndLeadingShapes()
    {
        if (!collecting)
        {
            return;
        }

        collecting = false;
        if (copied && leading.Count < kept.Count)
        {
            // The copy shows shapes this frame no longer has.
            DrawAgain(leading.Count);
        }
    }

    public void EndFrame()
    {
        EndLeadingShapes();
        if (SameShapes())
        {
            steadyFrames++;
            return;
        }

        kept.Clear();
        kept.AddRange(leading);
        steadyFrames = 0;
        pictureValid = false;
    }

    public void Dispose() => Release();

    private bool SameShapes()
    {
        if (leading.Count != kept.Count)
        {
            return false;
        }

        for (var i = 0; i < kept.Count; i++)
        {
            if (!kept[i].SameAs(leading[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void DrawAgain(int count)
    {
        copied = false;
        solid.Begin();
        for (var i = 0; i < count; i++)
        {
            leading[i].Draw();
            DrawCalls++;
        }
    }

    private void Keep()
    {
        Release();
        var target = PaintedTexture.Begin(width, height);
        foreach (var shape in kept)
        {
            shape.Draw();
        }

        picture = PaintedTexture.End(target, TextureFilter.Point);
        TouchedRegions.Find(kept, 1, width, height, copiedRegions);
        pictureValid = true;
    }

    // The copy is the frame's first drawing (the 3D view is skipped under an opaque backdrop), so
    // the clear replaces nothing. Unblended: the picture is opaque, and blending would only read
    // back pixels it then replaces. The picture is stored bottom row first, so each source is flipped.
    private void Copy()
    {
        solid.End();
        PaintedTexture.BeginUnblendedCopy();
        Raylib.ClearBackground(kept[0].Color);
        foreach (var region in copiedRegions)
        {
            var top = Math.Max(region.Y, rowsToCopy.Top);
            var bottom = Math.Min(region.Y + region.Height, rowsToCopy.Bottom);
            if (bottom > top)
            {
                var source = new Rectangle(region.X, height - bottom, region.Width, -(bottom - top));
                Raylib.DrawTextureRec(picture, source, new Vector2(region.X, top), Color.White);
            }
        }

        PaintedTexture.EndUnblendedCopy();
        DrawCalls++;
    }

    private void Release()
    {
        PaintedTexture.Unload(ref picture);
        pictureValid = false;
    }
}
