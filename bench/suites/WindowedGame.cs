// The real game running in the bench's open window the way the host runs it: a session on a
// fresh data folder, the window's renderer and sound, and the host's own frame. Disposing it
// takes the game out of the window and removes the folder.
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Hosting;

namespace FamilyErrands.Bench.Suites;

internal sealed class WindowedGame : IDisposable
{
    private readonly FreshSession fresh;
    private readonly FrameRenderer renderer;
    private readonly AudioOutput audio;

    private WindowedGame(string bench)
    {
        fresh = FreshSession.Open(bench);
        renderer = new FrameRenderer(fresh.World, _ => { });
        audio = AudioOutput.Open(_ => { });
        Frame = new WindowFrame(fresh.World, renderer, audio, new ScriptPlayer(fresh.World, [], renderer.CaptureNextFrame));
        fresh.Session.Start();
        fresh.World.RenderStep = renderer.Draw;
    }

    public World World => fresh.World;

    /// <summary>The host's frame: input, the world's frame with its drawing, sound.</summary>
    public WindowFrame Frame { get; }

    /// <summary>Starts the game in the window <see cref="BenchWindow.Open"/> opened.</summary>
    public static WindowedGame Start(string bench) => new(bench);

    public void Dispose()
    {
        fresh.World.RenderStep = null;
        audio.Dispose();
        renderer.Dispose();
        fresh.Dispose();
    }
}
