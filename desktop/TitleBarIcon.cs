// Hands the game's painted icon to the window, for its title bar and the desktop's task switcher.
// The window system copies the pixels, so they need to stay put only for the call.
using FamilyErrands.Engine.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop;

internal static unsafe class TitleBarIcon
{
    public static void Show(ImageData icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
