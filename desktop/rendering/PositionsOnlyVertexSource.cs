// GLSL 330 vertex stage for the passes that need nothing but where a vertex lands: the shadow
// casters and the full-screen smoothing.
namespace FamilyErrands.Desktop.Rendering;

internal static class PositionsOnlyVertexSource
{
    public const string Text = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
