// A picture painted once off screen and drawn every frame after. It is painted into a render
// texture but kept as a plain texture: the software GL finishes all the drawing queued so far
// before it samples a texture that is a framebuffer's target, so drawing from the render texture
// itself made every frame wait mid-way for the 3D view to be rasterised (about 2 ms a frame).
// The rows stay as the render texture stored them, bottom row first.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class PaintedTexture
{
    /// <summary>Starts painting a picture of this size; draw it, then call <see cref="End"/>.</summary>
    public static RenderTexture2D Begin(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        return target;
    }

    /// <summary>Ends the painting and returns it as a plain texture; the render texture is released.</summary>
    public static Texture2D End(RenderTexture2D target, TextureFilter filter)
    {
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.SetTextureFilter(texture, filter);
        return texture;
    }
}
