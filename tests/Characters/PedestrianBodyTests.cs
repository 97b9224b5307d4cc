// A passer-by's solid body against Mom's: she cannot walk through him, walking into him touches
// him as her hands would, his punch lands on her from arm's reach, not from inside her, and a
// passer-by walking at her where she stands goes round her, so standing aside is always safe.
using System.Numerics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Steps a PedestrianScene frame by frame through its physics and navigation and judges the
/// outcome. Each test first calls GiveThePlayerHerBody, because the scene alone leaves her without
/// tag or capsule, and then places her relative to the pedestrian, who is built at the origin.
/// Three tests keep the smallest distance seen over the whole run, so one bad frame is enough to
/// fail; the touch test reads his mood and health instead.
/// </summary>
public sealed class PedestrianBodyTests
{
    /// <summary>
    /// The distance between the two middles at which the bodies just meet; anything less is
    /// overlap.
    /// </summary>
    private const float Touching = PlayerCharacter.BodyRadius + Pedestrian.BodyRadius;
    private const float FistRadius = 0.1f;
    /// <summary>
    /// Used both ways: taken off Touching where she presses against him, added to it where he must
    /// keep clear.
    /// </summary>
    private const float Tolerance = 0.05f;

    [Fact]
    public void APunchLandsOnHerFromArmsReach()
    {
        var scene = new PedestrianScene(level: 3, canFight: true, calm: false);
        scene.GiveThePlayerHerBody();
        scene.PlayerBody.Position = new Vector3(1.8f, 0f, 0f);

        // Two separate minima, since the closest bodies and the closest fist may fall in different
        // frames.
        var closestBodies = float.MaxValue;
        var closestFist = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Test.Frames(1, 1f / 60f);
            closestBodies = MathF.Min(closestBodies, Apart(scene.PlayerBody.Position, scene.People.Transform.Position));
            closestFist = MathF.Min(closestFist, Apart(scene.People.RightHand.Transform.Position, scene.PlayerBody.Position));
        }

        Assert.True(closestBodies >= Touching, $"he came within {closestBodies:F2} m of her middle");
        Assert.True(closestFist <= PlayerCharacter.BodyRadius + FistRadius, $"his fist stopped {closestFist:F2} m from her middle");
    }

    [Fact]
    public void SheCannotWalkThroughAPasserByStandingInHerWay()
    {
        // His rest point is where he already stands, so he has nowhere to walk.
        var scene = new PedestrianScene(level: 1, canFight: true, calm: true, restPoint: Vector3.Zero);
        scene.GiveThePlayerHerBody();
        scene.PlayerBody.Position = new Vector3(-2f, 0f, 0.1f);
        scene.PlayerBody.EulerAngles = new Vector3(0f, 90f, 0f);
        scene.Test.Frames(1, 1f / 60f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            // The 90 degree yaw turns her forward step towards +X. At 2/60 m a frame, 150 frames
            // make 5 m, enough to carry her from x = -2 to x = 3 if he did not stop her.
            scene.PlayerBody.Translate(new Vector3(0f, 0f, 2f / 60f));
            scene.Test.Frames(1, 1f / 60f);
            closest = MathF.Min(closest, Apart(scene.PlayerBody.Position, scene.People.Transform.Position));
        }

        Assert.True(closest >= Touching - Tolerance, $"their middles came {closest:F2} m apart");
    }

    [Fact]
    public void WalkingIntoHimIsATouchAsHerHandsWouldBe()
    {
        var scene = new PedestrianScene(level: 1, canFight: true, calm: true, health: 1.0f, restPoint: Vector3.Zero);
        scene.GiveThePlayerHerBody();
        scene.PlayerBody.Position = new Vector3(-2f, 0f, 0f);
        scene.PlayerBody.EulerAngles = new Vector3(0f, 90f, 0f);
        scene.Test.Frames(1, 1f / 60f);

        // 60 steps of 2/60 m cover 2 m, exactly the way to his middle, so their bodies meet before
        // the loop ends.
        for (var frame = 0; frame < 60; frame++)
        {
            scene.PlayerBody.Translate(new Vector3(0f, 0f, 2f / 60f));
            scene.Test.Frames(1, 1f / 60f);
        }

        Assert.False(scene.People.NormalMood);
        // One TouchDamage in all: staying pressed against him must not cost him more.
        Assert.Equal(1.0f - NormalPeople.TouchDamage, scene.People.Health, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.3f)]
    public void InLevelEightAPasserByWalkingAtHerWhereSheStandsGoesRoundHerAndTheLevelGoesOn(float sideways)
    {
        var restPoint = new Vector3(6f, 0f, 0f);
        var scene = new PedestrianScene(level: 8, canFight: false, calm: true, restPoint: restPoint);
        scene.GiveThePlayerHerBody();
        scene.PlayerBody.Position = new Vector3(3f, 0f, sideways);
        scene.PlayerBody.EulerAngles = new Vector3(0f, -90f, 0f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            scene.Test.Frames(1, 1f / 60f);
            closest = MathF.Min(closest, Apart(scene.PlayerBody.Position, scene.People.Transform.Position));
        }

        Assert.True(closest > Touching + Tolerance, $"their middles came {closest:F2} m apart");
        Assert.Equal(LevelFailReason.None, LevelFailure.Of(scene.Test.World).Reason);
        // Without this, a pedestrian who stopped short of her would pass the distance check.
        Assert.True(Apart(scene.People.Transform.Position, restPoint) < 0.5f, "he did not get past her to his rest point");
    }

    /// <summary>
    /// Height is left out, so a raised fist can be measured against her position on the floor:
    /// (0.3, 1.4, 0.4) is 0.5 from the origin.
    /// </summary>
    private static float Apart(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
