// GLSL 330 source of the shadow pass: positions only, depth is all the pass keeps. The fragment
// stage writes nothing, as the map has no colour to write to, so the GL may fill depth alone.
namespace FamilyErrands.Desktop.Rendering;

internal static class ShadowCasterShaderSource
{
    public const string Vertex = PositionsOnlyVertexSource.Text;

    public const string Fragment = """
        #version 330
        void main()
        {
        }
        """;
}
