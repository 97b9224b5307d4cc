// The mirrored view keeps the engine's +X on the right of the screen and puts what is ahead in front.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Checks the camera maths without drawing: points are taken through view and projection and
/// divided by W to get screen positions, and the horizon row is computed from the forward vector.
/// </summary>
public sealed class ViewMatricesTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void RightOfTheCameraShowsOnTheRightOfTheScreen(float yawDegrees)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0.3f, 0f);
        var eye = new Vector3(3f, 2f, -4f);
        var viewProjection = ViewMatrices.View(eye, rotation) * ViewMatrices.Perspective(60f, 16f / 9f, 0.1f, 100f);
        var ahead = eye + (Vector3.Transform(Vector3.UnitZ, rotation) * 10f);
        // One unit to the camera's right at a depth of 10, which lands near X 0.097, clear of the
        // 0.05 limit below.
        var right = ahead + Vector3.Transform(Vector3.UnitX, rotation);

        var aheadClip = Vector4.Transform(new Vector4(ahead, 1f), viewProjection);
        var rightClip = Vector4.Transform(new Vector4(right, 1f), viewProjection);

        Assert.Equal(0f, aheadClip.X / aheadClip.W, 4);
        Assert.InRange(aheadClip.Z / aheadClip.W, -1f, 1f);
        Assert.True(rightClip.X / rightClip.W > 0.05f);
    }

    /// <summary>
    /// Looking down 10 degrees moves the horizon up by 360 x tan 10 / tan 30, about 110 rows from
    /// the middle row 360. At -45 and 89 degrees it would leave the screen, so the row stops at 0
    /// or 720.
    /// </summary>
    [Theory]
    [InlineData(0f, 360)]
    [InlineData(-45f, 0)]
    [InlineData(89f, 720)]
    [InlineData(-10f, 251)]
    public void TheHorizonRowFollowsTheCameraPitch(float pitchUpDegrees, int expectedRow)
    {
        var pitch = pitchUpDegrees * MathF.PI / 180f;
        var forward = new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch));

        Assert.Equal(expectedRow, ViewMatrices.HorizonRow(forward, 60f, 720), tolerance: 1);
    }
}
