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
    private readonly string dataDirectory;
    private readonly GameSession session;
    private readonly FrameRenderer renderer;
    private readonly AudioOutput audio;

    private WindowedGame(string bench)
    {
        dataDirectory = Directory.CreateTempSubdirectory($"{bench}-bench-").FullName;
        session = GameScreens.OpenSession(dataDirectory);
        renderer = new FrameRenderer(session.World, _ => { });
        audio = AudioOutput.Open(_ => { });
        Frame = new WindowFrame(session.World, renderer, audio, new ScriptPlayer(session.World, [], renderer.CaptureNextFrame));
        session.Start();
        session.World.RenderStep = renderer.Draw;
    }

    public World World => session.World;

    /// <summary>The host's frame: input, the world's frame with its drawing, sound.</summary>
    public WindowFrame Frame { get; }

    /// <summary>Starts the game in the window <see cref="BenchWindow.Open"/> opened.</summary>
    public static WindowedGame Start(string bench) => new(bench);

    public void Dispose()
    {
        session.World.RenderStep = null;
        audio.Dispose();
        renderer.Dispose();
        session.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }
}
