// Merges the static mesh renderers below its object into a few world-space meshes, one run per
// material, so a street of boxes costs a handful of draws. Sources keep their own on/off switch:
// when one changes, the batch is merged again before the next draw. Sources must not move.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class StaticBatch : Behaviour
{
    private readonly List<MeshRenderer> sources = [];
    private readonly List<BatchPart> parts = [];
    private bool[] visibleWhenMerged = [];

    public bool IsBuilt { get; private set; }

    public IReadOnlyList<BatchPart> Parts => parts;

    public int SourceCount => sources.Count;

    /// <summary>Takes over every static renderer below this object that no other batch draws, and merges them.</summary>
    public void Build()
    {
        ReleaseSources();
        Collect(SceneObject);
        IsBuilt = true;
        Merge();
    }

    /// <summary>Merges again if a source was switched on or off, or destroyed, since the last merge.</summary>
    public void Refresh()
    {
        if (!IsBuilt)
        {
            Build();
            return;
        }

        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i].IsVisible != visibleWhenMerged[i])
            {
                Merge();
                return;
            }
        }
    }

    protected override void OnDestroyed() => ReleaseSources();

    private void Collect(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is MeshRenderer { IsStatic: true, BatchedBy: null } renderer)
            {
                renderer.BatchedBy = this;
                sources.Add(renderer);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }

    private void Merge()
    {
        parts.Clear();
        visibleWhenMerged = new bool[sources.Count];
        var open = new Dictionary<Material, MeshBuilder>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            visibleWhenMerged[i] = source.IsVisible;
            if (!visibleWhenMerged[i])
            {
                continue;
            }

            var material = source.Material!;
            var mesh = source.Mesh!;
            if (!open.TryGetValue(material, out var builder))
            {
                builder = new MeshBuilder();
                open.Add(material, builder);
                order.Add(material);
            }
            else if (!builder.CanAppend(mesh))
            {
                parts.Add(new BatchPart(builder.Build($"{SceneObject.Name} batch {parts.Count}"), material));
                builder = new MeshBuilder();
                open[material] = builder;
            }

            builder.Append(mesh, source.Transform.LocalToWorld);
        }

        foreach (var material in order)
        {
            parts.Add(new BatchPart(open[material].Build($"{SceneObject.Name} batch {parts.Count}"), material));
        }
    }

    private void ReleaseSources()
    {
        foreach (var source in sources)
        {
            source.BatchedBy = null;
        }

        sources.Clear();
        parts.Clear();
        IsBuilt = false;
    }
}
