// GLSL 330 source of the edge-smoothing pass over the finished 3D picture: where the brightness
// around a pixel says an edge runs through it, the pixel is blended toward the mean of its 3x3
// block, which turns a stair-stepped edge into a soft one; flat areas are left as they are. Five
// texture reads a pixel, as few as a software GL can afford. Uses raylib's default vertex shader.
namespace FamilyErrands.Desktop.Rendering;

internal static class FxaaShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec3 centre = texture(texture0, fragTexCoord).rgb;
            // Each sample half a texel off on a diagonal is the filtered mean of four texels, so
            // four samples give the mean of the 3x3 block around the pixel.
            vec3 a = texture(texture0, fragTexCoord + vec2(-0.5, -0.5) * texelSize).rgb;
            vec3 b = texture(texture0, fragTexCoord + vec2(0.5, -0.5) * texelSize).rgb;
            vec3 c = texture(texture0, fragTexCoord + vec2(-0.5, 0.5) * texelSize).rgb;
            vec3 d = texture(texture0, fragTexCoord + vec2(0.5, 0.5) * texelSize).rgb;
            float la = luma(a);
            float lb = luma(b);
            float lc = luma(c);
            float ld = luma(d);
            float contrast = max(max(la, lb), max(lc, ld)) - min(min(la, lb), min(lc, ld));
            // Only a clear edge is softened; faint surface patterns stay as drawn.
            float blend = smoothstep(0.03, 0.12, contrast) * 0.8;
            finalColor = vec4(mix(centre, (a + b + c + d) * 0.25, blend), 1.0);
        }
        """;
}
