// GLSL 330 source of the shadow pass: positions only, depth is all the pass keeps. The fragment
// stage writes nothing, as the map has no colour to write to, so the GL may fill depth alone.
namespace FamilyErrands.Desktop.Rendering;

internal static class ShadowCasterShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        void main()
        {
        }
        """;
}
