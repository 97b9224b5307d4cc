// GLSL 330 source of the high setting's edge smoothing, one full-screen pass over the 3D picture.
// Each pixel reads itself and its four side neighbours, unfiltered; where their brightness barely
// differs it keeps its own colour, so flat surfaces and the sky stay exactly as drawn (on the
// software GL, these reads plain instead of filtered made no difference measured, and the whole
// pass costs about three times a plain copy of the picture). On an edge it reads the four corners it shares with its neighbours (a filtered
// read at a corner averages the four pixels round it) for the edge's direction, then blends along
// it: two reads near the pixel, and two further out unless those cross into another edge. Reads
// stay inside the rows the 3D filled.
namespace FamilyErrands.Desktop.Rendering;

internal static class FxaaShaderSource
{
    public const string Vertex = PositionsOnlyVertexSource.Text;

    public const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform vec4 drawnBox;
        out vec4 finalColor;
        const vec3 luma = vec3(0.299, 0.587, 0.114);
        const float leastContrast = 1.0 / 24.0;
        const float contrastShare = 1.0 / 8.0;
        const float leastReduce = 1.0 / 128.0;
        const float reduceShare = 1.0 / 8.0;
        const float longestSpan = 8.0;
        vec3 at(vec2 uv)
        {
            return texture(texture0, clamp(uv, drawnBox.xy, drawnBox.zw)).rgb;
        }
        float lumaOf(ivec2 pixel, ivec2 lowest, ivec2 highest)
        {
            return dot(texelFetch(texture0, clamp(pixel, lowest, highest), 0).rgb, luma);
        }
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            ivec2 lowest = ivec2(drawnBox.xy / texelSize);
            ivec2 highest = ivec2(drawnBox.zw / texelSize);
            vec3 middle = texelFetch(texture0, pixel, 0).rgb;
            float m = dot(middle, luma);
            float n = lumaOf(pixel + ivec2(0, 1), lowest, highest);
            float s = lumaOf(pixel - ivec2(0, 1), lowest, highest);
            float e = lumaOf(pixel + ivec2(1, 0), lowest, highest);
            float w = lumaOf(pixel - ivec2(1, 0), lowest, highest);
            float darkest = min(m, min(min(n, s), min(e, w)));
            float brightest = max(m, max(max(n, s), max(e, w)));
            if (brightest - darkest < max(leastContrast, brightest * contrastShare))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            vec2 uv = gl_FragCoord.xy * texelSize;
            float nw = dot(at(uv + vec2(-0.5, 0.5) * texelSize), luma);
            float ne = dot(at(uv + vec2(0.5, 0.5) * texelSize), luma);
            float sw = dot(at(uv + vec2(-0.5, -0.5) * texelSize), luma);
            float se = dot(at(uv + vec2(0.5, -0.5) * texelSize), luma);

            // Along the edge: brightness falls across it, so the direction is its fall turned a quarter.
            vec2 edge = vec2((nw + ne) - (sw + se), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * reduceShare, leastReduce);
            float scale = 1.0 / (min(abs(edge.x), abs(edge.y)) + reduce);
            vec2 along = clamp(edge * scale, -longestSpan, longestSpan) * texelSize;
            vec3 near = 0.5 * (at(uv - along * (1.0 / 6.0)) + at(uv + along * (1.0 / 6.0)));
            vec3 far = 0.5 * near + 0.25 * (at(uv - along * 0.5) + at(uv + along * 0.5));
            float farLuma = dot(far, luma);
            finalColor = vec4(farLuma < darkest || farLuma > brightest ? near : far, 1.0);
        }
        """;
}
