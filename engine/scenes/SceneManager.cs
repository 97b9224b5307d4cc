// Loads scenes from the table. A load asked for during a frame happens at the end of that frame
// (after rendering), the one defined point where the old scene is torn down. A background load
// builds the new scene at the end of the frame it was asked in, after the loading screen has been
// drawn, and keeps it aside (Upcoming) for one more frame, in which a host may ready it (the
// window uploads its meshes); at the end of that frame it replaces the old scene. So the loading
// screen is drawn at least twice and the new scene's first frame does no building.
// Only one load is pending at a time: the first request of a frame wins.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Scenes;

public sealed class SceneManager : IFrameEndStep
{
    private readonly World world;
    private int? pendingIndex;
    private SceneLoadOperation? pendingOperation;
    private int pendingNotBeforeFrame;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    public SceneTable Table { get; } = new();

    /// <summary>The scene shown now. Asking before the first load (<c>World.Start</c>) is a mistake and throws.</summary>
    public Scene ActiveScene => Current ?? throw new InvalidOperationException("No scene is loaded yet; call World.Start first.");

    /// <summary>The scene shown now, or none before the first load.</summary>
    public Scene? Current { get; private set; }

    public bool HasPendingLoad => pendingIndex is not null;

    /// <summary>
    /// The scene a background load has built and not yet shown, its objects not yet created; it
    /// replaces the active scene at the end of this frame. None otherwise.
    /// </summary>
    public Scene? Upcoming { get; private set; }

    /// <summary>Raised after a scene has been built and its objects created, before their start steps.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool Load(string name) => Load(IndexOfOrThrow(name));

    /// <summary>Asks for a load at the end of this frame. False when another load is already pending.</summary>
    public bool Load(int buildIndex)
    {
        CheckIndex(buildIndex);
        if (pendingIndex is not null)
        {
            return false;
        }

        pendingIndex = buildIndex;
        pendingNotBeforeFrame = world.Time.FrameCount;
        return true;
    }

    public SceneLoadOperation LoadInBackground(string name)
    {
        var index = IndexOfOrThrow(name);
        var operation = new SceneLoadOperation(index);
        if (pendingIndex is null)
        {
            pendingIndex = index;
            pendingOperation = operation;
            pendingNotBeforeFrame = world.Time.FrameCount + 1;
        }

        return operation;
    }

    /// <summary>Builds a scene at once; used for the very first scene, before any frame runs.</summary>
    internal void LoadNow(int buildIndex)
    {
        CheckIndex(buildIndex);
        var next = new Scene(world, Table.NameAt(buildIndex), buildIndex);
        var build = Table.BuilderAt(buildIndex);
        world.TearDownActiveRoots();
        Current = next;
        world.BuildActiveRoots(next.RootList, () => build(next));
        Show(next);
    }

    void IFrameEndStep.EndFrame() => RunPendingLoad();

    internal void RunPendingLoad()
    {
        if (pendingIndex is not { } index)
        {
            return;
        }

        if (pendingOperation is not null && Upcoming is null)
        {
            Upcoming = BuildAside(index);
        }

        if (world.Time.FrameCount < pendingNotBeforeFrame)
        {
            return;
        }

        var operation = pendingOperation;
        var built = Upcoming;
        pendingIndex = null;
        pendingOperation = null;
        Upcoming = null;
        if (built is null)
        {
            LoadNow(index);
        }
        else
        {
            world.TearDownActiveRoots();
            world.ShowRoots(built.RootList);
            Show(built);
        }

        if (operation is not null)
        {
            operation.IsDone = true;
        }
    }

    private Scene BuildAside(int buildIndex)
    {
        var next = new Scene(world, Table.NameAt(buildIndex), buildIndex);
        var build = Table.BuilderAt(buildIndex);
        world.BuildRootsAside(next.RootList, () => build(next));
        world.Trace.Write($"scene built in the background: {next.Name} ({next.BuildIndex})");
        return next;
    }

    // The new scene is the active one from here: its objects are created, then the loaded event.
    private void Show(Scene next)
    {
        Current = next;
        world.Trace.Write($"scene loaded: {next.Name} ({next.BuildIndex})");
        world.AwakenActiveRoots();
        SceneLoaded?.Invoke(next);
    }

    private int IndexOfOrThrow(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = Table.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"Scene '{name}' is not in the scene table; add it with SceneTable.Add.", nameof(name));
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Table.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The scene table has build indices 0 to {Table.Count - 1}.");
        }
    }
}
