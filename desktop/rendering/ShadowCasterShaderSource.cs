// GLSL 330 source of the shadow pass: positions only, depth is all the pass keeps.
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
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
