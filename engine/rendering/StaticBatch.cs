// Merges the static mesh renderers below its object into a few world-space meshes, one run per
// material, so a street of boxes costs a handful of draws. A source whose look changes (switched
// on or off, hidden, given another mesh or material, destroyed) leaves the batch for good and draws
// on its own; only its material's run is merged again. So scenery the camera keeps hiding and
// showing costs one re-merge, not one per switch. Sources must not move. A source tells its batch
// when its look may have changed, so a refresh looks only at those; when the batch switches on it
// looks at all of them once, for what changed while it was off or before its scene was shown.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class StaticBatch : Behaviour
{
    private readonly List<MaterialRun> runs = [];
    private readonly Dictionary<MeshRenderer, Merged> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> suspects = [];
    private readonly List<MeshRenderer> leaving = [];
    private readonly List<BatchPart> parts = [];

    /// <summary>Side in world units of the ground squares a batch is cut into, so squares out of view are skipped.</summary>
    public const float SquareSize = 24f;

    public bool IsBuilt { get; private set; }

    public IReadOnlyList<BatchPart> Parts => parts;

    /// <summary>Takes over every visible static renderer below this object that no other batch draws, and merges them.</summary>
    public void Build()
    {
        ReleaseSources();
        Collect(SceneObject);
        IsBuilt = true;
        foreach (var run in runs)
        {
            run.Merge(SceneObject.Name);
        }

        GatherParts();
    }

    /// <summary>True while <paramref name="renderer"/> looks as it did when merged, so the batch still draws it.</summary>
    public bool StillDraws(MeshRenderer renderer) =>
        sources.TryGetValue(renderer, out var merged) && merged.Matches(renderer);

    /// <summary>True while <paramref name="renderer"/> is one of the merged sources.</summary>
    internal bool Holds(MeshRenderer renderer) => sources.ContainsKey(renderer);

    /// <summary>Heard from a source whose look may have changed; the next refresh checks it.</summary>
    internal void SourceChanged(MeshRenderer renderer)
    {
        if (sources.TryGetValue(renderer, out var merged) && !merged.IsSuspect)
        {
            merged.IsSuspect = true;
            suspects.Add(renderer);
        }
    }

    /// <summary>Lets go of every source whose look changed since it was merged and merges their runs again.</summary>
    public void Refresh()
    {
        if (!IsBuilt)
        {
            Build();
            return;
        }

        if (suspects.Count == 0)
        {
            return;
        }

        foreach (var renderer in suspects)
        {
            if (sources.TryGetValue(renderer, out var merged))
            {
                merged.IsSuspect = false;
                if (!merged.Matches(renderer))
                {
                    leaving.Add(renderer);
                }
            }
        }

        suspects.Clear();
        if (leaving.Count == 0)
        {
            return;
        }

        foreach (var renderer in leaving)
        {
            var run = sources[renderer].Run;
            run.Sources.Remove(renderer);
            run.IsStale = true;
            sources.Remove(renderer);
            LetGo(renderer);
        }

        leaving.Clear();
        foreach (var run in runs)
        {
            if (run.IsStale)
            {
                run.Merge(SceneObject.Name);
            }
        }

        GatherParts();
    }

    protected override void OnEnabled()
    {
        var registry = RenderRegistry.Of(World);
        registry.Batches.Join(this);
        foreach (var renderer in sources.Keys)
        {
            registry.Renderers.Leave(renderer);
            SourceChanged(renderer);
        }
    }

    // While off, the batch draws nothing: its live sources draw on their own.
    protected override void OnDisabled()
    {
        var registry = RenderRegistry.Of(World);
        registry.Batches.Leave(this);
        foreach (var renderer in sources.Keys)
        {
            if (renderer.IsLive)
            {
                registry.Renderers.Join(renderer);
            }
        }
    }

    protected override void OnDestroyed() => ReleaseSources();

    private void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is MeshRenderer { IsStatic: true, BatchedBy: null, IsVisible: true } renderer)
            {
                var run = runs.Find(r => ReferenceEquals(r.Material, renderer.Material));
                if (run is null)
                {
                    run = new MaterialRun(renderer.Material!);
                    runs.Add(run);
                }

                run.Sources.Add(renderer);
                sources.Add(renderer, new Merged(renderer.Mesh!, run));
                renderer.BatchedBy = this;
                if (IsLive)
                {
                    RenderRegistry.Of(World).Renderers.Leave(renderer);
                }
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }

    private void GatherParts()
    {
        parts.Clear();
        foreach (var run in runs)
        {
            parts.AddRange(run.Parts);
        }
    }

    private void ReleaseSources()
    {
        foreach (var renderer in sources.Keys)
        {
            LetGo(renderer);
        }

        sources.Clear();
        suspects.Clear();
        runs.Clear();
        parts.Clear();
        IsBuilt = false;
    }

    // A source the batch no longer draws is drawn on its own while it is live.
    private void LetGo(MeshRenderer renderer)
    {
        renderer.BatchedBy = null;
        if (renderer.IsLive)
        {
            RenderRegistry.Of(World).Renderers.Join(renderer);
        }
    }

    private sealed class Merged(Mesh mesh, MaterialRun run)
    {
        public MaterialRun Run { get; } = run;

        /// <summary>Set while the source waits in the list of those the next refresh checks.</summary>
        public bool IsSuspect { get; set; }

        public bool Matches(MeshRenderer renderer) =>
            renderer.IsVisible && ReferenceEquals(renderer.Mesh, mesh) && ReferenceEquals(renderer.Material, Run.Material);
    }

    // The sources sharing one material, merged per square of the ground (so the renderer can skip
    // squares out of view) into as many meshes as 16-bit indices allow.
    private sealed class MaterialRun(Material material)
    {
        private readonly Dictionary<(int X, int Z), List<MeshRenderer>> squares = [];

        public Material Material { get; } = material;

        public List<MeshRenderer> Sources { get; } = [];

        public List<BatchPart> Parts { get; } = [];

        public bool IsStale { get; set; }

        public void Merge(string batchName)
        {
            Parts.Clear();
            IsStale = false;
            squares.Clear();
            foreach (var source in Sources)
            {
                var position = source.Transform.Position;
                var square = ((int)MathF.Floor(position.X / SquareSize), (int)MathF.Floor(position.Z / SquareSize));
                if (!squares.TryGetValue(square, out var members))
                {
                    members = [];
                    squares.Add(square, members);
                }

                members.Add(source);
            }

            foreach (var members in squares.Values)
            {
                MergeSquare(batchName, members);
            }
        }

        private void MergeSquare(string batchName, List<MeshRenderer> members)
        {
            var builder = new MeshBuilder();
            foreach (var source in members)
            {
                if (!builder.CanAppend(source.Mesh!))
                {
                    Parts.Add(new BatchPart(builder.Build($"{batchName} batch"), Material));
                    builder = new MeshBuilder();
                }

                builder.Append(source.Mesh!, source.Transform.LocalToWorld);
            }

            if (builder.VertexCount > 0)
            {
                Parts.Add(new BatchPart(builder.Build($"{batchName} batch"), Material));
            }
        }
    }
}
