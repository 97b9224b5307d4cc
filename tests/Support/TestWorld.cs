// Small worlds for tests: an in-memory store, a memory log, and scenes built by the test.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Store;

namespace FamilyErrands.Tests.Support;

public sealed class TestWorld
{
    public TestWorld(params (string Name, Action<Scene> Build)[] scenes)
    {
        World = new World();
        World.UseStore(Store);
        World.Log.AddSink(Log);
        World.Trace.AddSink(Trace);
        foreach (var (name, build) in scenes)
        {
            World.Scenes.Table.Add(name, build);
        }
    }

    public MemorySettingsStore Store { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public MemoryLogSink Trace { get; } = new();

    public World World { get; }

    /// <summary>A world with one empty scene "Test", already started.</summary>
    public static TestWorld Empty()
    {
        var test = new TestWorld(("Test", _ => { }), ("Other", _ => { }));
        test.World.Start();
        return test;
    }

    public void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++)
        {
            World.Input.BeginFrame();
            World.Tick(dt);
        }
    }

    /// <summary>One frame with <paramref name="key"/> going down (or up); Frames() clears the input edges first, so this frame is fed by hand.</summary>
    public void KeyFrame(Key key, bool isDown)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, isDown);
        World.Tick(0.02f);
    }

    /// <summary>One frame with <paramref name="key"/> down, then one with it up again.</summary>
    public void Tap(Key key)
    {
        KeyFrame(key, isDown: true);
        KeyFrame(key, isDown: false);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Run(double seconds, float dt = 0.02f)
    {
        var end = World.Time.UnscaledTime + seconds - 1e-9;
        while (World.Time.UnscaledTime < end)
        {
            Frames(1, dt);
        }
    }
}
