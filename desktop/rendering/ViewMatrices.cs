// Camera matrices for raylib. The engine's axes are left-handed (+X is on the right when facing +Z),
// GL's are right-handed, so the view flips Z: the picture keeps +X on the right and the winding of
// every face turns over, which the renderer answers by culling GL's front faces.
using System.Numerics;

namespace FamilyErrands.Desktop.Rendering;

internal static class ViewMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to GL view space, in System.Numerics (row-vector) form.</summary>
    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(cameraPosition);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * FlipZ;
    }

    /// <summary>GL perspective (depth -1..1), in System.Numerics form.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>
    /// The screen row (from the top, clamped to the screen) where the horizon lies for a camera looking
    /// along <paramref name="forward"/>: the sky gradient only needs painting above it, which saves a
    /// full-screen pass when the camera looks down on the player.
    /// </summary>
    public static int HorizonRow(Vector3 forward, float verticalFovDegrees, int screenHeight)
    {
        var pitchUp = MathF.Asin(Math.Clamp(forward.Y / Math.Max(forward.Length(), 1e-6f), -1f, 1f));
        var halfFov = verticalFovDegrees * MathF.PI / 360f;
        if (pitchUp - halfFov <= -MathF.PI / 2f)
        {
            return 0;
        }

        if (pitchUp + halfFov >= MathF.PI / 2f)
        {
            return screenHeight;
        }

        var ndcY = MathF.Tan(-pitchUp) / MathF.Tan(halfFov);
        return (int)Math.Clamp(MathF.Ceiling(screenHeight * 0.5f * (1f - ndcY)), 0f, screenHeight);
    }

    /// <summary>raylib keeps matrices column-major: pass System.Numerics matrices through this.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
