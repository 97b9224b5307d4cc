// Readies a scene built in the background before it is shown: merges its static batches, as the
// first frame's collection would, and lists every mesh its batches and renderers can draw, those
// on switched-off objects too (a level's content is switched on by a start step), so a host can
// upload them during the loading screen instead of on the scene's first frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;

namespace FamilyErrands.Engine.Rendering;

public static class ScenePreload
{
    /// <summary>Merges the static batches of <paramref name="scene"/> and adds the meshes it can draw to <paramref name="meshes"/>.</summary>
    public static void Prepare(Scene scene, ICollection<Mesh> meshes)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(meshes);
        foreach (var root in scene.Roots)
        {
            Visit(root, meshes);
        }
    }

    private static void Visit(SceneObject node, ICollection<Mesh> meshes)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                // Built before its children are visited, so its sources are not listed as well.
                case StaticBatch { Enabled: true } batch when node.ActiveInHierarchy:
                    if (!batch.IsBuilt)
                    {
                        batch.Build();
                    }

                    foreach (var part in batch.Parts)
                    {
                        meshes.Add(part.Mesh);
                    }

                    break;
                case MeshRenderer { Mesh: { } mesh } renderer when renderer.BatchedBy is null || !renderer.BatchedBy.StillDraws(renderer):
                    meshes.Add(mesh);
                    break;
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child, meshes);
        }
    }
}
