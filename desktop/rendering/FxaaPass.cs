// High graphics draws the 3D picture into a texture of the window's size and then onto the screen
// through the edge-smoothing shader, before the UI, so text and icons stay as sharp as they are.
// On a software GL this costs far less than multisampling the whole frame.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class FxaaPass : IDisposable
{
    private readonly Shader shader;
    private readonly int texelSizeLocation;
    private RenderTexture2D target;

    public FxaaPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FxaaShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The edge-smoothing shader did not compile; run with --graphics low.");
        }

        texelSizeLocation = Raylib.GetShaderLocation(shader, "texelSize");
    }

    /// <summary>Sends the drawing that follows into the picture texture, made anew when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Unload();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetShaderValue(shader, texelSizeLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }

        Raylib.BeginTextureMode(target);
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Draws the picture onto the screen through the shader; a texture is stored upside down, so the source is flipped.</summary>
    public void Present()
    {
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        Raylib.BeginShaderMode(shader);
        // Every pixel is replaced, so blending would only read the screen for nothing.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0f, 0f, width, -height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(shader);
    }

    private void Unload()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
