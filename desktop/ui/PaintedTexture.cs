// A picture painted once off screen and drawn every frame after. It is painted into a render
// texture but kept as a plain texture: the software GL finishes all the drawing queued so far
// before it samples a texture that is a framebuffer's target, so drawing from the render texture
// itself made every frame wait mid-way for the 3D view to be rasterised (about 2 ms a frame).
// The rows stay as the render texture stored them: bottom row first, unless painted top row first.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class PaintedTexture
{
    /// <summary>How many frames a picture's content must stay the same before it is painted and kept.</summary>
    public const int SteadyFramesBeforeKeeping = 30;

    /// <summary>
    /// Starts copying opaque pictures onto the screen unblended: blending would only read back
    /// pixels the copy replaces. Call <see cref="EndUnblendedCopy"/> after the copies.
    /// </summary>
    public static void BeginUnblendedCopy()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void EndUnblendedCopy()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Unloads a kept picture, if there is one, and forgets it.</summary>
    public static void Unload(ref Texture2D picture)
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadTexture(picture);
            picture = default;
        }
    }

    /// <summary>Starts painting a picture of this size; draw it, then call <see cref="End"/>.</summary>
    public static RenderTexture2D Begin(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        return target;
    }

    /// <summary>
    /// Like <see cref="Begin"/>, but painted the way the window itself is: the top row first, with
    /// the screen's rounding, so a letter painted here comes out exactly as on the screen (painted
    /// bottom row first, the rasteriser's edge rules and filtering blocks flip, and a few edge
    /// pixels of text differ by one step). Flipping turns the shapes' winding, so none is culled
    /// while painting; <see cref="End"/> culls back faces again, as the 3D view leaves it.
    /// </summary>
    public static RenderTexture2D BeginTopRowFirst(int width, int height)
    {
        var target = Begin(width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableBackfaceCulling();
        return target;
    }

    /// <summary>
    /// The first call into each raylib entry point painting top row first needs allocates a little
    /// (its marshalling is set up then): made once here, without changing any state, so that the
    /// frame that first paints such a picture allocates nothing.
    /// </summary>
    public static void PrepareTopRowFirst()
    {
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, 1, 0, 1, 0, 1);
        Rlgl.PopMatrix();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableBackfaceCulling();
        var image = Raylib.GenImageColor(2, 2, Color.White);
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Ends the painting and returns it, or only <paramref name="part"/> of it (in the texture's
    /// pixels as stored), as a plain texture; the render texture is released.
    /// </summary>
    public static Texture2D End(RenderTexture2D target, TextureFilter filter, Rectangle? part = null) => Upload(EndAsImage(target, part), filter);

    /// <summary>Like <see cref="End"/>, but the painting is returned as an image, for <see cref="Upload"/> once it has been read.</summary>
    public static Image EndAsImage(RenderTexture2D target, Rectangle? part = null)
    {
        Raylib.EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        if (part is { } keep)
        {
            Raylib.ImageCrop(ref image, keep);
        }

        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>Makes a plain texture of a painted image and releases the image.</summary>
    public static Texture2D Upload(Image image, TextureFilter filter)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, filter);
        return texture;
    }
}
