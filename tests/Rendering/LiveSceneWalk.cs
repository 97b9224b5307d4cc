// What a frame should draw, found the slow, plain way: a walk of every live object of the scene.
// The render list keeps its own books as components switch on and off; the tests hold it to this.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Tests.Rendering;

internal sealed class LiveSceneWalk
{
    public List<(Mesh Mesh, Material Material, Matrix4x4 World)> Items { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public int BlobShadows { get; private set; }

    public Camera? Camera { get; private set; }

    /// <summary>Walks <paramref name="world"/>'s scene; batches are read as the last collection left them.</summary>
    public static LiveSceneWalk Of(World world)
    {
        var walk = new LiveSceneWalk();
        foreach (var root in world.Roots)
        {
            walk.Visit(root, insideCanvas: false);
        }

        return walk;
    }

    private void Visit(SceneObject node, bool insideCanvas)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (!component.IsLive)
            {
                continue;
            }

            switch (component)
            {
                case MeshRenderer renderer when renderer.IsVisible && !(renderer.BatchedBy is { IsLive: true } batch && batch.StillDraws(renderer)):
                    Items.Add((renderer.Mesh!, renderer.Material!, renderer.Transform.LocalToWorld));
                    break;
                case StaticBatch batch:
                    Items.AddRange(batch.Parts.Select(part => (part.Mesh, part.Material, Matrix4x4.Identity)));
                    break;
                case Camera camera when Camera is null || camera.Depth > Camera.Depth:
                    Camera = camera;
                    break;
                case BlobShadow:
                    BlobShadows++;
                    break;
                case Canvas canvas when !insideCanvas:
                    Canvases.Add(canvas);
                    break;
            }

            insideCanvas |= component is Canvas;
        }

        foreach (var child in node.Children)
        {
            Visit(child, insideCanvas);
        }
    }
}
