// The few GL calls raylib does not offer, made on the system's GL library, which the window's
// context already uses.
using System.Runtime.InteropServices;

namespace FamilyErrands.Desktop.Rendering;

internal static partial class SystemGl
{
    public const int Renderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    public static partial nint GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();

    /// <summary>Waits until the GL has done everything asked of it; for diagnostics only, never in a frame of play.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    public static partial void TexImage(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);
}
