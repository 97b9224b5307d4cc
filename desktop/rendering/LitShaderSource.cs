// GLSL 330 source of the scene shader: one sun, a sky/ground hemisphere ambient, soft distance fog.
// Attribute and uniform names follow raylib's defaults so DrawMesh fills the matrices and colour.
namespace FamilyErrands.Desktop.Rendering;

/// <summary>
/// Carries position and normal to world space per vertex and lights each pixel there, so both
/// stages must declare worldPosition and worldNormal alike.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The normal goes in with w = 0 so the matrix's translation cannot shift it; the position
    /// needs w = 1.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// sunDirection is the way the light travels, hence the minus; faces turned away clamp to 0 and
    /// keep only ambient. A normal.y of -1, 0 or 1 gives ground, an even mix or sky. Emissive skips
    /// the lighting but not the fog.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(worldNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            vec3 lit = colDiffuse.rgb * (ambient + sunColor * sun) + emissive;
            float fog = smoothstep(fogRange.x, fogRange.y, distance(worldPosition, cameraPosition));
            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;
}
