// Merges the static mesh renderers below its object into a few world-space meshes, one run per
// material, so a street of boxes costs a handful of draws. A source whose look changes (switched
// on or off, hidden, given another mesh or material, destroyed) leaves the batch for good and draws
// on its own; only its material's run is merged again. So scenery the camera keeps hiding and
// showing costs one re-merge, not one per switch. Sources must not move.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class StaticBatch : Behaviour
{
    private readonly List<MaterialRun> runs = [];
    private readonly Dictionary<MeshRenderer, Merged> sources = new(ReferenceEqualityComparer.Instance);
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

    /// <summary>Lets go of every source whose look changed since it was merged and merges their runs again.</summary>
    public void Refresh()
    {
        if (!IsBuilt)
        {
            Build();
            return;
        }

        foreach (var (renderer, merged) in sources)
        {
            if (!merged.Matches(renderer))
            {
                leaving.Add(renderer);
            }
        }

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
            renderer.BatchedBy = null;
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
            renderer.BatchedBy = null;
        }

        sources.Clear();
        runs.Clear();
        parts.Clear();
        IsBuilt = false;
    }

    private sealed record Merged(Mesh Mesh, MaterialRun Run)
    {
        public bool Matches(MeshRenderer renderer) =>
            renderer.IsVisible && ReferenceEquals(renderer.Mesh, Mesh) && ReferenceEquals(renderer.Material, Run.Material);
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
