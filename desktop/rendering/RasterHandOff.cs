// A software GL (the one most machines without a graphics card fall back to) rasterizes on worker
// threads, but only what has been flushed: left alone it takes the whole frame at the buffer swap,
// so the workers sit idle while the frame is submitted and the main thread sits idle while they
// fill it. Handing the work over part-way lets the two overlap, but every hand-off wakes all the
// workers and opens a round of work of its own, and on a busy machine the main thread waits for
// workers that are not running. Timed against the same frame submitted whole (level 10's route):
// at high, whose pixels cost enough to keep the workers filling while the rest is submitted, the
// lit draws handed over every 128 draws took 0.92 to 0.99 of it, 1.01 to 1.03 beside ten busy
// loops; handing the shadow pass over as well, or every 32 draws, cost more. At low the pixels are
// cheap: any hand-off cost more than it saved (every 32 draws 1.10 to 1.23, and 1.29 to 1.43 beside
// the busy loops), so there the frame goes whole at the swap. The count runs on from frame to frame,
// and what is left at the end of the 3D goes to the workers with the UI at the swap. A GPU driver
// streams commands on its own, so there the hand-offs are skipped. raylib has no flush call; it is
// made through SystemGl.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal sealed class RasterHandOff
{
    /// <summary>Draws submitted between two hand-offs: fewer wake the workers more often for less work each.</summary>
    public const int DrawsPerHandOff = 128;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader"];

    private readonly bool isOn;
    private int drawsSince;

    /// <summary>Made in the window's GL context, which is asked once which renderer it is.</summary>
    public RasterHandOff(GraphicsQuality quality)
    {
        // Low never asks the GL.
        isOn = quality == GraphicsQuality.High && HandsOff(quality, RendererName());
    }

    /// <summary>Whether work is handed over part-way at <paramref name="quality"/> to the GL that calls itself <paramref name="renderer"/>.</summary>
    public static bool HandsOff(GraphicsQuality quality, string renderer) =>
        quality == GraphicsQuality.High && Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Counts a draw just submitted, handing the work over every <see cref="DrawsPerHandOff"/>.</summary>
    public void Drew()
    {
        if (isOn && ++drawsSince >= DrawsPerHandOff)
        {
            HandOver();
        }
    }

    // Everything submitted so far, raylib's pending batch included, without waiting for it.
    private void HandOver()
    {
        drawsSince = 0;
        Rlgl.DrawRenderBatchActive();
        SystemGl.Flush();
    }

    // Where there is no such library (not a desktop GL of this kind), nothing is handed off.
    private static string RendererName()
    {
        try
        {
            return Marshal.PtrToStringUTF8(SystemGl.GetString(SystemGl.Renderer)) ?? string.Empty;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return string.Empty;
        }
    }
}
