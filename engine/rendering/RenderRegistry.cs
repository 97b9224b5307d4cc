// What a frame may draw, kept as components switch on and off, so collecting a frame reads a few
// short lists instead of walking every object of the scene. A mesh renderer is listed while it is
// live and no live batch draws it; a batch's sources sign out while it draws them and back in
// when it lets them go (see StaticBatch).
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class RenderRegistry
{
    internal JoinOrderList<MeshRenderer> Renderers { get; } = new();

    internal JoinOrderList<StaticBatch> Batches { get; } = new();

    internal JoinOrderList<Camera> Cameras { get; } = new();

    internal JoinOrderList<SunLight> Suns { get; } = new();

    internal JoinOrderList<RenderSettings> Settings { get; } = new();

    internal JoinOrderList<BlobShadow> BlobShadows { get; } = new();

    /// <summary>The camera a frame is drawn from: of the live cameras the deepest, the first switched on among equals; none without one.</summary>
    public Camera? DrawingCamera()
    {
        Camera? drawing = null;
        var cameras = Cameras.Members;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (drawing is null || cameras[i].Depth > drawing.Depth)
            {
                drawing = cameras[i];
            }
        }

        return drawing;
    }

    /// <summary>The world's registry, made when its first drawable component switches on.</summary>
    public static RenderRegistry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static _ => new RenderRegistry());
    }
}
