// Whether a point is in the picture a camera draws: in front of it, inside its field of view (as
// wide as the window's shape makes it), and not hidden behind drawn scenery. Scenery that is not drawn (a wall the
// follow camera's volume has hidden, an invisible blocker) hides nothing, nor does Mom herself.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Autoplay;

public static class CameraPicture
{
    private const int MostLayersLookedThrough = 6;
    // A hit this close to the point is the point's own surroundings (the floor under a disc).
    private const float Closeness = 0.3f;

    /// <summary>Whether <paramref name="point"/> falls inside the frame of a camera drawing a picture <paramref name="aspect"/> times as wide as high, seen or hidden.</summary>
    public static bool InFrame(Camera camera, float aspect, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var local = camera.Transform.InverseTransformDirection(point - camera.Transform.Position);
        if (local.Z <= camera.Near)
        {
            return false;
        }

        var up = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return MathF.Abs(local.Y) <= local.Z * up && MathF.Abs(local.X) <= local.Z * up * aspect;
    }

    /// <summary>Whether <paramref name="point"/> is in the frame and no drawn scenery stands between it and the camera, <paramref name="owner"/>'s own parts aside.</summary>
    public static bool Shows(World world, Camera camera, Vector3 point, SceneObject? owner)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!InFrame(camera, Aspect(world), point))
        {
            return false;
        }

        var physics = PhysicsWorld.Of(world);
        var from = camera.Transform.Position;
        var toPoint = point - from;
        var left = toPoint.Length();
        var direction = toPoint / left;
        for (var i = 0; i < MostLayersLookedThrough; i++)
        {
            if (left <= Closeness || !physics.Raycast(from, direction, out var hit, left - Closeness))
            {
                return true;
            }

            var thing = hit.Collider.SceneObject;
            if (Drawn(thing) && thing.Tag != Tags.Player && !Within(thing, owner))
            {
                return false;
            }

            // Look on past what is not drawn.
            var step = hit.Distance + 0.01f;
            from += direction * step;
            left -= step;
        }

        return true;
    }

    /// <summary>The window's shape, width over height, as the UI measures it.</summary>
    public static float Aspect(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var size = world.Ui.CanvasSize;
        return size.Y > 0f ? size.X / size.Y : 16f / 9f;
    }

    private static bool Drawn(SceneObject thing) =>
        thing.GetComponent<MeshRenderer>() is { Enabled: true } renderer && renderer.SceneObject.ActiveInHierarchy;

    private static bool Within(SceneObject thing, SceneObject? owner)
    {
        for (var node = thing; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, owner))
            {
                return true;
            }
        }

        return false;
    }
}
