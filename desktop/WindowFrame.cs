// One frame in the window as the host runs it: raylib's input into the world, the script's timed
// input, the window's own keys (F3, F11), the world's frame (which draws), then the sound.
// The benches run this same frame, so what they count is what the player's window does.
using System.Diagnostics;
using FamilyErrands.Desktop.Audio;
using FamilyErrands.Desktop.Input;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Desktop;

internal sealed class WindowFrame(World world, FrameRenderer renderer, AudioOutput audio, ScriptPlayer script)
{
    private const float LongestFrame = 0.1f;

    // Timed here rather than by raylib, which times only the frames it draws.
    private readonly Stopwatch sinceLastFrame = Stopwatch.StartNew();

    /// <summary>Runs one frame of <paramref name="fixedDeltaTime"/> seconds, or of the real frame time (at most 0.1 s).</summary>
    public void Run(float? fixedDeltaTime)
    {
        audio.Suspend(false);
        world.Input.BeginFrame();
        RaylibInputFeeder.Feed(world.Input);
        script.Apply(world.Time.UnscaledTime);
        HandleWindowKeys(world.Input);
        var elapsed = (float)sinceLastFrame.Elapsed.TotalSeconds;
        sinceLastFrame.Restart();
        world.Tick(fixedDeltaTime ?? Math.Min(elapsed, LongestFrame));
        audio.Update(world.Audio);
    }

    /// <summary>
    /// A frame in the background: the game stands still and the sound pauses; the window still
    /// takes its events, which lets it hear the focus come back, and draws while it is shown.
    /// </summary>
    public void StandStill()
    {
        audio.Suspend(true);
        renderer.Draw();
        sinceLastFrame.Restart();
    }

    private void HandleWindowKeys(InputState input)
    {
        if (input.WasPressed(Key.F3))
        {
            renderer.OverlayShown = !renderer.OverlayShown;
        }

        if (input.WasPressed(Key.F11))
        {
            DesktopHost.ToggleFullscreen();
        }
    }
}
