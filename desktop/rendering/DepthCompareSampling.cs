// Turns a depth texture into one the shaders read with a depth comparison and bilinear filtering,
// so one read returns how much of the four nearest texels the sun reaches: a soft shadow edge for
// the price of one texture read, which matters on a software GL. raylib has no call for the
// comparison mode, so it is set straight on the system's GL library, which the window's context
// already uses.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal static partial class DepthCompareSampling
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int TextureMagFilter = 0x2800;
    private const int TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;

    public static void Enable(uint textureId)
    {
        Rlgl.EnableTexture(textureId);
        TexParameter(Texture2DTarget, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2DTarget, TextureCompareFunc, LessOrEqual);
        TexParameter(Texture2DTarget, TextureMagFilter, Linear);
        TexParameter(Texture2DTarget, TextureMinFilter, Linear);
        Rlgl.DisableTexture();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);
}
