// A software GL (the one most machines without a graphics card fall back to) rasterizes on worker
// threads, but only what has been flushed: left alone it takes the whole frame at the buffer swap,
// so the workers sit idle while the frame is submitted and the main thread sits idle while they
// fill it. Handing the work over every few draws lets the two overlap (a level frame here:
// 7.5 to 6.3 ms). A GPU driver streams commands on its own, so there the hand-offs are skipped;
// so they are where raylib does not export the GL's flush.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed unsafe class RasterHandOff
{
    /// <summary>Draws submitted between two hand-offs: fewer costs a wake of the workers each, more leaves them waiting longer.</summary>
    public const int DrawsPerHandOff = 32;

    private const int GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader"];

    private readonly delegate* unmanaged[Cdecl]<void> flush;
    private int drawsSince;

    /// <summary>Looks up the GL's flush; needs the window's GL context.</summary>
    public RasterHandOff()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && GlEntry(raylib, "glad_glFlush") is var flushEntry and not 0
            && GlEntry(raylib, "glad_glGetString") is var getString and not 0
            && IsSoftware((delegate* unmanaged[Cdecl]<int, byte*>)getString))
        {
            flush = (delegate* unmanaged[Cdecl]<void>)flushEntry;
        }
    }

    public bool IsOn => flush != null;

    /// <summary>Counts a draw just submitted, handing the work over every <see cref="DrawsPerHandOff"/>.</summary>
    public void Drew()
    {
        if (++drawsSince >= DrawsPerHandOff)
        {
            Now();
        }
    }

    /// <summary>Hands over everything submitted so far, raylib's pending batch included, without waiting for it.</summary>
    public void Now()
    {
        drawsSince = 0;
        if (flush != null)
        {
            Rlgl.DrawRenderBatchActive();
            flush();
        }
    }

    // raylib keeps each GL entry point it loaded in an exported pointer of that name.
    private static nint GlEntry(nint raylib, string name) =>
        NativeLibrary.TryGetExport(raylib, name, out var slot) ? Marshal.ReadIntPtr(slot) : 0;

    private static bool IsSoftware(delegate* unmanaged[Cdecl]<int, byte*> getString)
    {
        var renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? string.Empty;
        return Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
