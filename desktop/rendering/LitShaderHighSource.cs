// GLSL 330 source of the high-graphics scene shader: the low one's sun, hemisphere ambient and
// fog, plus the sun's shadow map read with a bilinear four-texel filter so shadow edges are soft.
namespace FamilyErrands.Desktop.Rendering;

internal static class LitShaderHighSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec3 shadowPosition;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            // Looking the shadow up a little off the surface keeps faces at a grazing angle to
            // the sun from shadowing themselves.
            vec4 light = lightViewProjection * vec4(worldPosition + normalize(worldNormal) * shadowNormalOffset, 1.0);
            shadowPosition = light.xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec3 shadowPosition;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform sampler2D shadowMap;
        uniform float shadowSize;
        uniform float shadowBias;
        out vec4 finalColor;

        float litAt(vec2 texel, float depth)
        {
            return step(depth, texture(shadowMap, texel / shadowSize).r);
        }

        // Four texels weighted by where the point falls between them: edges fade over a texel
        // instead of stepping.
        float sunlight(vec3 p)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
            {
                return 1.0;
            }
            vec2 t = p.xy * shadowSize - 0.5;
            vec2 base = floor(t) + 0.5;
            vec2 f = t - floor(t);
            float depth = p.z - shadowBias;
            float a = litAt(base, depth);
            float b = litAt(base + vec2(1.0, 0.0), depth);
            float c = litAt(base + vec2(0.0, 1.0), depth);
            float d = litAt(base + vec2(1.0, 1.0), depth);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        void main()
        {
            vec3 normal = normalize(worldNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            if (sun > 0.0)
            {
                sun *= sunlight(shadowPosition);
            }
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            vec3 lit = colDiffuse.rgb * (ambient + sunColor * sun) + emissive;
            float fog = smoothstep(fogRange.x, fogRange.y, distance(worldPosition, cameraPosition));
            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;
}
