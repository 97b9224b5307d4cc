// Draws a mesh with a material at its object's transform. Switching it off hides the object but
// keeps its colliders. Static renderers may be merged into a StaticBatch above them. While live it
// is listed for the frame (RenderRegistry), unless a live batch draws it; a batch it belongs to
// hears of every change to its look, so the batch need not check its sources each frame.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class MeshRenderer : Behaviour
{
    private Mesh? mesh;
    private Material? material;

    public Mesh? Mesh
    {
        get => mesh;
        set => ChangeLook(ref mesh, value);
    }

    public Material? Material
    {
        get => material;
        set => ChangeLook(ref material, value);
    }

    /// <summary>Marks scenery that never moves, so a StaticBatch above it may merge it.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The batch that draws this renderer, if any.</summary>
    public StaticBatch? BatchedBy { get; internal set; }

    /// <summary>True when the renderer would draw: switched on, on an active object, with a mesh and a material.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && mesh is not null && material is not null && SceneObject.ActiveInHierarchy;

    /// <summary>True while a live batch draws this renderer in its place.</summary>
    internal bool IsDrawnByLiveBatch => BatchedBy is { IsLive: true } batch && batch.Holds(this);

    protected override void OnEnabled()
    {
        if (!IsDrawnByLiveBatch)
        {
            RenderRegistry.Of(World).Renderers.Join(this);
        }
    }

    protected override void OnDisabled()
    {
        RenderRegistry.Of(World).Renderers.Leave(this);
        BatchedBy?.SourceChanged(this);
    }

    // A copy is nobody's source until a batch takes it.
    internal override void ResetForCopy() => BatchedBy = null;

    // A new mesh or material: the batch drawing this renderer must look at it again.
    private void ChangeLook<T>(ref T? field, T? value)
        where T : class
    {
        if (!ReferenceEquals(field, value))
        {
            field = value;
            BatchedBy?.SourceChanged(this);
        }
    }
}
