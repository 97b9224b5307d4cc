// The high setting's anti-aliasing: the 3D is drawn into a picture the screen's size, then one
// full-screen pass smooths its edges into the window (FxaaShaderSource), and the UI is drawn over
// that, untouched. On the software GL the high frame takes 1.4 to 1.7 times as long with it as
// without (the picture and its copy alone, about 1.1), about what raylib's 4x multisampling
// costs (1.7 to 1.8 times) but at high only. The picture follows the window's size, made again only when
// that changes.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class FxaaPass : IDisposable
{
    private readonly Shader shader;
    private readonly int texelSizeLocation;
    private readonly int drawnBoxLocation;
    private RenderTexture2D picture;
    private (int Width, int Height) size;
    private (int Top, int Bottom) boxRows = (-1, -1);

    public FxaaPass()
    {
        shader = CompiledShader.Load(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment, "The anti-aliasing shader did not compile; run with --graphics low.");

        texelSizeLocation = Raylib.GetShaderLocation(shader, "texelSize");
        drawnBoxLocation = Raylib.GetShaderLocation(shader, "drawnBox");
    }

    /// <summary>
    /// Starts drawing the 3D into the picture; false, drawing into the window as before, when a
    /// picture of this size cannot be made.
    /// </summary>
    public bool Begin(int width, int height)
    {
        // A size the GL refused is not asked for again until the window's size changes.
        if (size != (width, height))
        {
            size = (width, height);
            Remake(width, height);
        }

        if (picture.Id == 0)
        {
            return false;
        }

        Raylib.BeginTextureMode(picture);
        return true;
    }

    /// <summary>Ends the picture and draws it, smoothed, into the window's rows from Top up to Bottom.</summary>
    public void DrawToScreen((int Top, int Bottom) rows)
    {
        Raylib.EndTextureMode();
        if (rows.Bottom <= rows.Top)
        {
            return;
        }

        if (rows != boxRows)
        {
            var box = SampleBox(picture.Texture.Width, picture.Texture.Height, rows);
            Raylib.SetShaderValue(shader, drawnBoxLocation, box, ShaderUniformDataType.Vec4);
            boxRows = rows;
        }

        // Every pixel is written whole, so nothing is blended with what the window held.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, rows.Bottom - rows.Top), new Vector2(0, rows.Top), Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// The picture's coordinates the smoothing may read, as (left, bottom, right, top): the centres
    /// of the outer pixels of the rows the 3D filled, so no read takes in the rows it left alone.
    /// GL's rows count from the bottom, the screen's from the top.
    /// </summary>
    internal static Vector4 SampleBox(int width, int height, (int Top, int Bottom) rows) =>
        new(0.5f / width, (height - rows.Bottom + 0.5f) / height, (width - 0.5f) / width, (height - rows.Top - 0.5f) / height);

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(shader);
    }

    private void Remake(int width, int height)
    {
        Unload();
        if (width <= 0 || height <= 0)
        {
            return;
        }

        picture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(picture))
        {
            Unload();
            return;
        }

        // Filtered reads between pixels are how the smoothing averages them; clamped, so the rows at
        // the screen's edges never read the opposite edge.
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        Raylib.SetShaderValue(shader, texelSizeLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        boxRows = (-1, -1);
    }

    private void Unload()
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
        }

        picture = default;
    }
}
