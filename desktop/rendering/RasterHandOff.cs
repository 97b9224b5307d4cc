// A software GL (the one most machines without a graphics card fall back to) rasterizes on worker
// threads, but only what has been flushed: left alone it takes the whole frame at the buffer swap,
// so the workers sit idle while the frame is submitted and the main thread sits idle while they
// fill it. Handing the work over every few draws lets the two overlap (a level frame here:
// 7.5 to 6.3 ms). The count runs on from frame to frame, and what is left at the end of the 3D
// goes to the workers with the UI at the swap: handed over apart, the UI's few shapes and glyphs
// made a round of work of their own, which cost the frame more than the overlap saved. A GPU
// driver streams commands on its own, so there the hand-offs are skipped. raylib has no flush
// call; it is made through SystemGl.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class RasterHandOff
{
    /// <summary>Draws submitted between two hand-offs: fewer costs a wake of the workers each, more leaves them waiting longer.</summary>
    public const int DrawsPerHandOff = 32;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader"];

    // Asked of the GL once, when the renderer is made in the window's GL context.
    private readonly bool isOn = IsSoftwareGl();
    private int drawsSince;

    /// <summary>Counts a draw just submitted, handing the work over every <see cref="DrawsPerHandOff"/>.</summary>
    public void Drew()
    {
        if (++drawsSince >= DrawsPerHandOff)
        {
            HandOver();
        }
    }

    // Everything submitted so far, raylib's pending batch included, without waiting for it.
    private void HandOver()
    {
        drawsSince = 0;
        if (isOn)
        {
            Rlgl.DrawRenderBatchActive();
            SystemGl.Flush();
        }
    }

    // Where there is no such library (not a desktop GL of this kind), nothing is handed off.
    private static bool IsSoftwareGl()
    {
        try
        {
            var renderer = Marshal.PtrToStringUTF8(SystemGl.GetString(SystemGl.Renderer)) ?? string.Empty;
            return Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
