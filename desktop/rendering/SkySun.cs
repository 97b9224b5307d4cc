// The sun painted on the sky gradient at high graphics, where the sunlight comes from: a warm
// glow with a bright disc. Drawn before the 3D scene, so roofs and trees cover it.
using System.Numerics;
using Raylib_cs;

namespace FamilyErrands.Desktop.Rendering;

internal static class SkySun
{
    /// <summary>The glow's and the disc's radius, as shares of the screen's height.</summary>
    public const float GlowRadius = 0.12f;

    public const float DiscRadius = 0.025f;

    /// <summary>The glow's colour at its centre and at its edge, and the disc's.</summary>
    public static readonly Color Glow = new(255, 246, 214, 170);

    public static readonly Color GlowEdge = new(255, 246, 214, 0);

    public static readonly Color Disc = new(255, 252, 236, 255);

    private const float Distance = 100f;

    /// <summary>Paints the sun when it is in view; returns the draws issued.</summary>
    public static int Draw(Engine.Rendering.Camera camera, Vector3 sunDirection, int screenWidth, int screenHeight)
    {
        var transform = camera.Transform;
        var view = ViewMatrices.View(transform.Position, transform.Rotation);
        var projection = ViewMatrices.Perspective(camera.FieldOfView, screenWidth / (float)Math.Max(1, screenHeight), 1f, Distance * 2f);
        var clip = Vector4.Transform(new Vector4(transform.Position - (sunDirection * Distance), 1f), view * projection);
        if (clip.W <= 0f)
        {
            return 0;
        }

        var x = (clip.X / clip.W * 0.5f + 0.5f) * screenWidth;
        var y = (0.5f - (clip.Y / clip.W * 0.5f)) * screenHeight;
        var glow = GlowRadius * screenHeight;
        if (x < -glow || x > screenWidth + glow || y < -glow || y > screenHeight + glow)
        {
            return 0;
        }

        Raylib.DrawCircleGradient((int)x, (int)y, glow, Glow, GlowEdge);
        Raylib.DrawCircle((int)x, (int)y, DiscRadius * screenHeight, Disc);
        return 2;
    }
}
