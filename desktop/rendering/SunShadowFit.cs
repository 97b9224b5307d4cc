// Where the sun's shadow map looks this frame: an orthographic box along the sunlight around the
// part of the camera's view where shadows show, the floors and the first storey above them out to
// a distance. The box grows in whole steps and moves in whole texels, so shadow edges stand still
// instead of crawling while the camera follows the player.
using System.Numerics;

namespace FamilyErrands.Desktop.Rendering;

internal readonly record struct SunShadowFit(Matrix4x4 View, Matrix4x4 Projection, float DepthRange, float TexelSize)
{
    /// <summary>How far back toward the sun casters outside the view are still caught: the sun stands high, so a tree
    /// six metres tall casts into the view from less than this.</summary>
    public const float CasterReach = 15f;

    /// <summary>The heights between which shadows are worth the texels: the ground to the top of a room.</summary>
    public const float LowestShadowHeight = -0.5f;

    public const float HighestShadowHeight = 3f;

    private const float SizeStep = 4f;

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>
    /// Fits the box around where the camera's view crosses the shadowed heights, up to
    /// <paramref name="distance"/> from it; all matrices in System.Numerics (row-vector) form, depth
    /// -1..1 as GL wants it.
    /// </summary>
    public static SunShadowFit Around(
        Vector3 cameraPosition, Quaternion cameraRotation, float verticalFovDegrees, float aspect, float near, float distance, Vector3 sunDirection, int mapSize)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, up);
        var tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var tanX = tanY * aspect;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -tanX : tanX, (corner & 2) == 0 ? -tanY : tanY, 1f);
            var ray = Vector3.Transform(local, cameraRotation);
            Include(cameraPosition + (ray * near), view, ref min, ref max);
            Include(cameraPosition + (ray * Reach(cameraPosition.Y, ray, LowestShadowHeight, near, distance)), view, ref min, ref max);
            Include(cameraPosition + (ray * Reach(cameraPosition.Y, ray, HighestShadowHeight, near, distance)), view, ref min, ref max);
        }

        var half = MathF.Ceiling(MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f / SizeStep) * SizeStep;
        var texel = 2f * half / mapSize;
        var x = MathF.Floor((min.X + max.X) * 0.5f / texel) * texel;
        var y = MathF.Floor((min.Y + max.Y) * 0.5f / texel) * texel;

        // The light looks down -Z: nearer the sun is larger Z.
        var nearDistance = -max.Z - CasterReach;
        var farDistance = -min.Z + 1f;
        var projection = Orthographic(x - half, x + half, y - half, y + half, nearDistance, farDistance);
        return new SunShadowFit(view, projection, farDistance - nearDistance, texel);
    }

    // How far along the ray the camera's view meets the height, kept between near and distance. A
    // ray turned away from the height never meets it; the other height's crossing bounds it then.
    private static float Reach(float cameraHeight, Vector3 ray, float height, float near, float distance)
    {
        var along = MathF.Abs(ray.Y) < 1e-4f ? distance : (height - cameraHeight) / ray.Y;
        return along > 0f ? Math.Clamp(along, near, distance) : near;
    }

    private static void Include(Vector3 point, Matrix4x4 view, ref Vector3 min, ref Vector3 max)
    {
        var light = Vector3.Transform(point, view);
        min = Vector3.Min(min, light);
        max = Vector3.Max(max, light);
    }

    private static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0f, 0f, 0f,
        0f, 2f / (top - bottom), 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1f);
}
