// Runs a world without a window: fixed frame time, as fast as the machine goes, until the frame
// or time limit, a script's quit, or the game's own quit request.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Hosting;

public static class HeadlessHost
{
    /// <summary>Runs frames until a stop condition; returns the number of frames run.</summary>
    public static int Run(World world, HeadlessOptions options, Action? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        if (options.FixedDeltaTime <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(options), options.FixedDeltaTime, "The fixed frame time must be positive.");
        }

        var script = new ScriptPlayer(world, options.Script, file => world.Trace.Write($"screenshot {LogText.Quoted(file)} skipped: no window in a headless run"));
        var frames = 0;
        while (!world.QuitRequested
            && (options.Frames is not { } maxFrames || frames < maxFrames)
            && (options.Seconds is not { } maxSeconds || world.Time.UnscaledTime < maxSeconds - 1e-9))
        {
            world.Input.BeginFrame();
            script.Apply(world.Time.UnscaledTime);
            world.Tick(options.FixedDeltaTime);
            frames++;
            afterFrame?.Invoke();
        }

        return frames;
    }
}
