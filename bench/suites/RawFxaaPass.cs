// The raw redraw's anti-aliasing: the bench's own screen-sized render texture and program from the
// game's FXAA source, the 3D drawn into it, then one full-screen quad through the program into the
// window, as a plain raylib program would smooth its frame.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

internal sealed class RawFxaaPass : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly Shader shader;

    public RawFxaaPass(int width, int height)
    {
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        shader = Raylib.LoadShaderFromMemory(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "texelSize"), new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "drawnBox"), FxaaPass.SampleBox(width, height, (0, height)), ShaderUniformDataType.Vec4);
    }

    public void Begin() => Raylib.BeginTextureMode(target);

    public void DrawToScreen()
    {
        Raylib.EndTextureMode();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        Raylib.UnloadRenderTexture(target);
    }
}
