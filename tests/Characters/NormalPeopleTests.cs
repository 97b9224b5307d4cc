// Pedestrians through the real physics world and navigation mesh: touches cost health with a
// half-second guard, a death is removed three seconds later and completes levels 3 and 9 only,
// level 8's touches fail the level and never hurt, the fist is live only in the punch's window,
// calm fighters never punch, near non-fighters run on, a following fighter's punch shows before
// its walk, every later punch keeps the first one's window (also after the pedestrian was switched
// off and on), and the rest point never changes.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Each test builds a PedestrianScene for a level, a fighting flag and a calm flag, then drives it
/// by touching the pedestrian or moving the player's body and letting time run. Results are read
/// from the pedestrian's state, the fist's collider, the stored progress and the active scene. Many
/// checks depend on timing, so they look just before and just after a limit, or sample frame by
/// frame. Distances to the player are set relative to the pedestrian's current position, since it
/// may have walked by then.
/// </summary>
public sealed class NormalPeopleTests
{
    [Fact]
    public void HealthOneDiesOnTheSecondAcceptedTouchAndTouchesDuringTheHitReactionDoNotCount()
    {
        var scene = new PedestrianScene(level: 1, canFight: true, calm: true);

        // The first touch takes health from 1 to 0.1. The second comes during the hit reaction and
        // changes nothing; the third, after the half-second guard has run out, is the one that
        // kills.
        scene.Touch();
        Assert.Equal(0.1f, scene.People.Health, 3);
        Assert.True(scene.People.HitReaction);
        Assert.False(scene.People.NormalMood);
        scene.Touch();
        Assert.Equal(0.1f, scene.People.Health, 3);

        scene.Test.Run(0.6);
        Assert.False(scene.People.HitReaction);
        scene.Touch();
        Assert.False(scene.People.IsAlive);
        // With its collider off, the body takes no more part in touches during the three seconds
        // before it is removed.
        Assert.False(scene.People.SceneObject.GetComponent<Collider>()!.Enabled);
        // The two runs bracket the removal: still there 2.8 s after the death, gone by 3.1 s.
        scene.Test.Run(2.8);
        Assert.False(scene.People.SceneObject.IsDestroyed);
        scene.Test.Run(0.3);
        Assert.True(scene.People.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(9, true)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    public void ADeathCompletesLevelsThreeAndNineOnly(int level, bool completes)
    {
        // At health 0.5 a single touch is enough to kill, as a touch costs 0.9.
        var scene = new PedestrianScene(level, canFight: false, calm: true, health: 0.5f);

        scene.Touch();
        // Six seconds cover the three until removal and leave time for a scene change, so the
        // levels that must not complete have had their chance to do so.
        scene.Test.Run(6.0);

        Assert.True(scene.People.SceneObject.IsDestroyed);
        Assert.Equal(completes, scene.Test.Store.HasKey(ProgressKeys.CompleteTime(level)));
        Assert.Equal(completes ? SceneNames.LevelComplete : SceneNames.MainGame, scene.Hub.ActiveSceneName);
    }

    [Fact]
    public void InLevelEightATouchFailsTheLevelAndNeverHurts()
    {
        // Health 0.5 would not survive one ordinary touch, so an unchanged value after two shows
        // that the level skips the damage altogether.
        var scene = new PedestrianScene(level: 8, canFight: false, calm: true, health: 0.5f);

        scene.Touch();
        scene.Touch();
        Assert.Equal(0.5f, scene.People.Health);
        Assert.True(scene.People.IsAlive);
        Assert.True(scene.People.NormalMood);

        scene.Test.Run(4.5);
        Assert.Equal(SceneNames.LevelFailed, scene.Hub.ActiveSceneName);
        Assert.Equal(LevelFailReason.BumpedIntoPasserBy, LevelFailure.Of(scene.Test.World).Reason);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void InTheRowdyLevelsEvenANonFighterPunchesWithTheFistLiveOnlyFromPointThreeToPointSixSeconds(int level)
    {
        // Calm and unable to fight, this pedestrian would stay peaceful elsewhere; the level alone
        // must end its normal mood within two frames.
        var scene = new PedestrianScene(level, canFight: false, calm: true);
        scene.Test.Frames(2);
        Assert.False(scene.People.NormalMood);
        // A second with the player still at the starting place shows that a bad mood alone starts
        // no punch; the player must come near.
        scene.Test.Run(1.0);
        Assert.False(scene.People.isAttacking);

        scene.PlayerBody.Position = scene.People.Transform.Position + new Vector3(0f, 0f, 1.5f);
        scene.Test.Frames(2);
        Assert.True(scene.People.isAttacking);
        // The punch may have begun a frame before this reading, which makes the measured times
        // slightly short; the lower bound of 0.28 allows for that.
        var punchStart = scene.Test.World.Time.Time;
        var live = new List<double>();
        // Sampling for 0.8 s goes past the end of the window at 0.6, so a fist that stayed live
        // too long would raise the maximum and fail.
        while (scene.Test.World.Time.Time < punchStart + 0.8)
        {
            scene.Test.Frames(1);
            if (scene.Fist.Enabled)
            {
                live.Add(scene.Test.World.Time.Time - punchStart);
            }
        }

        Assert.NotEmpty(live);
        Assert.InRange(live.Min(), 0.28, 0.36);
        Assert.InRange(live.Max(), 0.55, 0.62);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPunchAtAPlayerWithinReachKeepsTheFistLiveFromPointThreeToPointSixSeconds(bool switchedOffAndOnFirst)
    {
        var scene = new PedestrianScene(level: 3, canFight: true, calm: false);
        scene.Test.Frames(2);
        if (switchedOffAndOnFirst)
        {
            // Between punches: one switched off in its middle would never end, and none would follow.
            scene.Test.Run(1.0);
            Assert.False(scene.People.isAttacking);
            scene.People.SceneObject.SetActive(false);
            scene.Test.Frames(1);
            scene.People.SceneObject.SetActive(true);
            scene.Test.Frames(1);
        }

        scene.PlayerBody.Position = scene.People.Transform.Position + new Vector3(0f, 0f, 1.0f);
        var punches = new List<(double Start, List<double> Live)>();
        var wasAttacking = scene.People.isAttacking;
        while (scene.Test.World.Time.Time < 6.0)
        {
            scene.Test.Frames(1);
            var now = scene.Test.World.Time.Time;
            // A punch is counted only when the flag goes from down to up. This needs the flag to
            // be down for at least one sampled frame between punches, and wasAttacking to be
            // updated after this check.
            if (scene.People.isAttacking && !wasAttacking)
            {
                punches.Add((now, []));
            }

            wasAttacking = scene.People.isAttacking;
            // Live times are credited to the latest punch and measured from its own start, so a
            // window that drifts from punch to punch would show.
            if (scene.Fist.Enabled && punches.Count > 0)
            {
                punches[^1].Live.Add(now - punches[^1].Start);
            }
        }

        Assert.True(punches.Count >= 8, $"only {punches.Count} punches");
        // The last punch is left out because the loop may end in the middle of it. For the others
        // Min throws on an empty list, so a punch whose fist never went live fails too.
        Assert.All(punches.SkipLast(1), punch =>
        {
            Assert.InRange(punch.Live.Min(), 0.28, 0.36);
            Assert.InRange(punch.Live.Max(), 0.55, 0.62);
        });
    }

    [Fact]
    public void ACalmFighterNeverPunchesHoweverCloseThePlayerStands()
    {
        var scene = new PedestrianScene(level: 1, canFight: true, calm: true);

        // Half a unit is closer than the distances at which the agitated pedestrians punch, so
        // only the calm mood can be holding this one back.
        scene.PlayerBody.Position = scene.People.Transform.Position + new Vector3(0f, 0f, 0.5f);
        scene.Test.Run(2.0);

        Assert.True(scene.People.NormalMood);
        Assert.False(scene.People.isAttacking);
        Assert.False(scene.Fist.Enabled);
    }

    [Fact]
    public void ANonFighterThePlayerComesNearRunsOnToItsGoalAtTwoAndAHalf()
    {
        var scene = new PedestrianScene(level: 1, canFight: false, calm: true);
        scene.PlayerBody.Position = scene.People.Transform.Position + new Vector3(-1.5f, 0f, 0f);

        scene.Test.Frames(3);

        Assert.False(scene.People.NormalMood);
        Assert.Equal(2.5f, scene.People.agent.Speed);
        // The goal is still the rest point: the player's approach changes mood and speed, not
        // where the pedestrian is heading.
        Assert.Same(scene.RestPoint.Transform, scene.People.goal);
        scene.Test.Run(1.0);
        // One second at 2.5 units a second covers at most 2.5; the bound asks for 2, which leaves
        // room for getting up to speed.
        Assert.True(Vector3.Distance(scene.People.Transform.Position, scene.RestPoint.Transform.Position) < 7.07f - 2f);
    }

    [Fact]
    public void AnAgitatedFighterFollowsWhilePunchingAndStopsWithinReach()
    {
        var scene = new PedestrianScene(level: 3, canFight: true, calm: false);
        // At about one unit the player is within reach, so the fighter punches on the spot, which
        // shows as its goal being its own transform.
        scene.PlayerBody.Position = new Vector3(1.0f, 0f, 0f);
        scene.Test.Frames(3);
        Assert.True(scene.People.isAttacking);
        Assert.Same(scene.People.Transform, scene.People.goal);

        // At 1.8 units the player is out of standing reach while the punch is still running. The
        // goal switches to the player at once, but the punch clip must keep showing until it is
        // over, and only then the walk.
        scene.PlayerBody.Position = scene.People.Transform.Position + new Vector3(1.8f, 0f, 0f);
        scene.Test.Frames(1);
        Assert.Same(scene.PlayerBody, scene.People.goal);
        Assert.True(scene.People.isAttacking);
        Assert.StartsWith("Punch", Clip(scene));
        scene.Test.Run(0.4);
        Assert.Equal("Walk_Forward", Clip(scene));
    }

    private static string? Clip(PedestrianScene scene) => scene.People.SceneObject.GetComponent<AnimationPlayer>()!.CurrentClipName;

    [Fact]
    public void AfterArrivingTheFighterRestsTenSecondsThenHeadsForItsOneRestPoint()
    {
        var scene = new PedestrianScene(level: 1, canFight: true, calm: true, restPoint: new Vector3(2f, 0f, 0f));

        scene.Test.Run(3.0);
        // Two units away, the rest point is reached within three seconds. While resting, the goal
        // is the pedestrian's own transform, which keeps it in place.
        Assert.True(scene.People.Staying);
        Assert.Same(scene.People.Transform, scene.People.goal);
        Assert.Equal(0, scene.People.currentNumber);

        // Thirteen seconds in, the ten-second rest is over wherever in the first three it began.
        // The goal is the same rest point again, and Staying is given a further 1.5 s to drop.
        scene.Test.Run(10.0);
        Assert.Same(scene.RestPoint.Transform, scene.People.goal);
        scene.Test.Run(1.5);
        Assert.False(scene.People.Staying);
    }
}
