// A software GL (the one most machines without a graphics card fall back to) rasterizes on worker
// threads, but only what has been flushed: left alone it takes the whole frame at the buffer swap,
// so the workers sit idle while the frame is submitted and the main thread sits idle while they
// fill it. Handing the work over every few draws lets the two overlap (a level frame here:
// 7.5 to 6.3 ms). A GPU driver streams commands on its own, so there the hand-offs are skipped.
// raylib has no flush call; it is made through SystemGl.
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
            Now();
        }
    }

    /// <summary>Hands over everything submitted so far, raylib's pending batch included, without waiting for it.</summary>
    public void Now()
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
