// The dust at Mom's feet: a puff when she sets off after standing, none while she keeps walking or
// when she is only placed somewhere, and the cloud folds away when the puff is over.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Moves a bare body by hand and counts the puffs that its motion sets off. Body builds the scene
/// and runs one frame, Stand lets frames pass without moving, and Walk shifts the body before each
/// frame, so speed can only be read from the change in position. The order of standing and walking
/// in a test decides whether a start counts.
/// </summary>
public sealed class DustPuffsTests
{
    private const float Dt = 0.02f;

    [Fact]
    public void SettingOffAfterStandingPuffsOnceAndTheCloudFoldsAway()
    {
        var (test, body, puffs, cloud) = Body();
        Stand(test, 0.5f);

        Walk(test, body, 2f, 0.3f);
        Assert.Equal(1, puffs.PuffCount);
        Assert.True(cloud.ActiveSelf);

        // Added to the 0.3 s already walked, this outlasts the puff, and the unbroken walking must
        // not start another.
        Walk(test, body, 2f, DustPuffs.LifeSeconds);
        Assert.Equal(1, puffs.PuffCount);
        Assert.False(cloud.ActiveSelf);
    }

    [Theory]
    [InlineData(0.1f, 2f, 0)]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(0.5f, 2f, 1)]
    public void OnlyAStartAfterStandingLongEnoughAndAtWalkingSpeedPuffs(float stoodSeconds, float speed, int puffsExpected)
    {
        var (test, body, puffs, _) = Body();
        // This first walk follows only one frame of standing, so it adds no puff and the count
        // below belongs to the second start alone.
        Walk(test, body, 2f, 0.5f);
        Stand(test, stoodSeconds);

        Walk(test, body, speed, 0.3f);

        Assert.Equal(puffsExpected, puffs.PuffCount);
    }

    [Fact]
    public void BeingPlacedElsewhereIsNoStartButSettingOffFromThereIs()
    {
        var (test, body, puffs, _) = Body();
        Stand(test, 0.5f);

        // Twenty units in one 0.02 s frame would be 1000 units a second, far above walking speed,
        // and still must not count as a start. The half second stood before it must survive the
        // jump, as the next walk follows at once.
        body.Transform.Position += new Vector3(20f, 0f, 0f);
        test.Frames(1, Dt);
        Assert.Equal(0, puffs.PuffCount);

        Walk(test, body, 2f, 0.2f);
        Assert.Equal(1, puffs.PuffCount);
    }

    private static (TestWorld Test, SceneObject Body, DustPuffs Puffs, SceneObject Cloud) Body()
    {
        var test = TestWorld.Empty();
        var body = test.World.CreateObject("PlayerBody");
        var cloud = test.World.CreateObject("DustCloud");
        var puffs = DustPuffs.Build(body, cloud);
        test.Frames(1, Dt);
        return (test, body, puffs, cloud);
    }

    /// <summary>
    /// Rounded because a quotient such as 0.3 / 0.02 may fall just short of 15 in floating point,
    /// and a plain cast would then drop a frame.
    /// </summary>
    private static void Stand(TestWorld test, float seconds) => test.Frames((int)MathF.Round(seconds / Dt), Dt);

    private static void Walk(TestWorld test, SceneObject body, float speed, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Dt); i++)
        {
            body.Transform.Position += new Vector3(0f, 0f, speed * Dt);
            test.Frames(1, Dt);
        }
    }
}
