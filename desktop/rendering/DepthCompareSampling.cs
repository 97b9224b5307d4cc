// Turns a depth texture into one the shaders read with a depth comparison and bilinear filtering,
// so one read returns how much of the four nearest texels the sun reaches: a soft shadow edge for
// the price of one texture read, which matters on a software GL. Its depth is kept in 16 bits,
// half the memory a software GL clears and reads each time, and still a millimetre a step over the
// sun's box. raylib has no call for either, so they are set through SystemGl.
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal static class DepthCompareSampling
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int TextureMagFilter = 0x2800;
    private const int TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const int Depth16 = 0x81A5;
    private const int DepthComponent = 0x1902;
    private const int UnsignedShort = 0x1403;

    public static void Enable(uint textureId, int size)
    {
        Rlgl.EnableTexture(textureId);
        SystemGl.TexImage(Texture2DTarget, 0, Depth16, size, size, 0, DepthComponent, UnsignedShort, 0);
        SystemGl.TexParameter(Texture2DTarget, TextureCompareMode, CompareRefToTexture);
        SystemGl.TexParameter(Texture2DTarget, TextureCompareFunc, LessOrEqual);
        SystemGl.TexParameter(Texture2DTarget, TextureMagFilter, Linear);
        SystemGl.TexParameter(Texture2DTarget, TextureMinFilter, Linear);
        Rlgl.DisableTexture();
    }
}
