// GLSL 330 source of the high-graphics scene shader: the low one's sun, hemisphere ambient and
// fog, plus the sun's shadow map read through the GL's filtered depth comparison four times a
// pixel (soft edges that do not step), a soft darkening where walls and furniture meet the floor
// and under things, and the faint world-space surface patterns, one program per SurfacePattern.
using FamilyErrands.Engine.Rendering;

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

    /// <summary>The fragment shader for surfaces wearing <paramref name="pattern"/>.</summary>
    public static string Fragment(SurfacePattern pattern) =>
        FragmentTemplate.Replace("#version 330\n", $"#version 330\n#define PATTERN {(int)pattern}\n", StringComparison.Ordinal);

    private const string FragmentTemplate = """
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
        uniform sampler2DShadow shadowMap;
        uniform float shadowBias;
        out vec4 finalColor;

        // A cheap hash from arithmetic only (no sin), one value per cell.
        float hash(vec2 p)
        {
            vec3 p3 = fract(vec3(p.xyx) * 0.1031);
            p3 += dot(p3, p3.yzx + 33.33);
            return fract((p3.x + p3.y) * p3.z);
        }

        float smoothNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = p - i;
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }

        // 1 inside a cell, dipping to 0 over a thin line at the cell's edges.
        float grout(vec2 cell, float width)
        {
            vec2 d = abs(fract(cell) - 0.5);
            return 1.0 - smoothstep(0.5 - width, 0.5, max(d.x, d.y));
        }

        float bandGrout(float v, float width)
        {
            return 1.0 - smoothstep(0.5 - width, 0.5, abs(fract(v) - 0.5));
        }

        // How much the pattern brightens or darkens the colour at this point, around 1. Each
        // pattern is its own program: a software GL runs both sides of a branch.
        float patternShade(vec3 p, vec3 n)
        {
            float floorFace = step(0.5, n.y);
            vec2 ground = p.xz;
            vec2 wall = vec2(dot(p.xz, normalize(vec2(-n.z, n.x) + 1e-5)), p.y);
        #if PATTERN == 1
            vec2 cell = ground / 0.5;
            return mix(1.0, mix(0.86, 1.0, grout(cell, 0.04)) * (0.97 + 0.05 * hash(floor(cell))), floorFace);
        #elif PATTERN == 2
            vec2 q = mix(wall.yx, ground, floorFace);
            float row = floor(q.y / 0.22);
            float along = (q.x + hash(vec2(row, 3.0)) * 1.6) / 1.6;
            float seams = bandGrout(q.y / 0.22, 0.05) * bandGrout(along, 0.012);
            return mix(0.84, 1.0, seams) * (0.93 + 0.1 * hash(vec2(row, floor(along))));
        #elif PATTERN == 3
            return mix(1.0, 0.965 + 0.035 * smoothNoise(ground * 6.0) + 0.03 * smoothNoise(ground * 1.1), floorFace);
        #elif PATTERN == 4
            return mix(1.0, 0.9 + 0.12 * smoothNoise(ground * 0.35) + 0.06 * smoothNoise(ground * 2.1), floorFace);
        #elif PATTERN == 5
            vec2 cell = ground / 0.6;
            return mix(1.0, mix(0.9, 1.0, grout(cell, 0.03)) * (0.97 + 0.04 * hash(floor(cell))), floorFace);
        #elif PATTERN == 6
            return mix(1.0, 0.95 + 0.07 * smoothNoise(ground * 3.0) + 0.03 * smoothNoise(ground * 0.4), floorFace);
        #elif PATTERN == 7
            float row = floor(wall.y / 0.16);
            vec2 brick = vec2((wall.x / 0.32) + 0.5 * mod(row, 2.0), wall.y / 0.16);
            return mix(mix(0.82, 1.0, grout(brick, 0.05)) * (0.94 + 0.08 * hash(floor(brick))), 1.0, floorFace);
        #elif PATTERN == 8
            return mix(mix(0.84, 1.0, smoothstep(0.0, 0.18, fract(wall.y / 0.2))), 1.0, floorFace);
        #else
            return 1.0;
        #endif
        }

        // The map compares and filters: each read gives the lit share of the four nearest texels.
        // Four reads a texel apart average a four-by-four patch, so an edge fades over about three
        // texels and its stair steps blur away at the usual window size.
        float sunlight(vec3 p)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
            {
                return 1.0;
            }
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float depth = p.z - shadowBias;
            float lit = texture(shadowMap, vec3(p.xy + vec2(-texel.x, -texel.y), depth));
            lit += texture(shadowMap, vec3(p.xy + vec2(texel.x, -texel.y), depth));
            lit += texture(shadowMap, vec3(p.xy + vec2(-texel.x, texel.y), depth));
            lit += texture(shadowMap, vec3(p.xy + vec2(texel.x, texel.y), depth));
            return lit * 0.25;
        }

        void main()
        {
            vec3 normal = normalize(worldNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            if (sun > 0.0)
            {
                sun *= sunlight(shadowPosition);
            }
            // Corners where walls and furniture stand on the floor, and undersides, see less sky.
            float occlusion = normal.y < -0.5 ? 0.75 : abs(normal.y) < 0.5 ? mix(0.7, 1.0, smoothstep(0.02, 0.6, worldPosition.y)) : 1.0;
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5) * occlusion;
            vec3 albedo = colDiffuse.rgb * patternShade(worldPosition, normal);
            vec3 lit = albedo * (ambient + sunColor * sun * mix(1.0, occlusion, 0.5)) + emissive;
            float fog = smoothstep(fogRange.x, fogRange.y, distance(worldPosition, cameraPosition));
            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;
}
