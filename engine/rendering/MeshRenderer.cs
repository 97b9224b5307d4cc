// Draws a mesh with a material at its object's transform. Switching it off hides the object but
// keeps its colliders. Static renderers may be merged into a StaticBatch above them.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Marks scenery that never moves, so a StaticBatch above it may merge it.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The batch that draws this renderer, if any.</summary>
    public StaticBatch? BatchedBy { get; internal set; }

    /// <summary>True when the renderer would draw: switched on, on an active object, with a mesh and a material.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && Mesh is not null && Material is not null && SceneObject.ActiveInHierarchy;
}
