// Loads one of the game's shaders: raylib hands back its default shader when a source does not
// compile, which would draw on without a word, so that is turned into a clear failure instead.
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal static class CompiledShader
{
    /// <summary>The shader of the two sources; throws <see cref="InvalidOperationException"/> with <paramref name="failure"/> when it does not compile.</summary>
    public static Shader Load(string vertexSource, string fragmentSource, string failure)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(failure);
        }

        return shader;
    }
}
