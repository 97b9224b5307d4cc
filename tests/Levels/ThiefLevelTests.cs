// Level 3 in the real level scene: the garden's pedestrians are agitated from the start, and the
// player waiting for the thief, who comes for her, and walking on into him knocks him down and so
// completes the level.
using System.Numerics;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class ThiefLevelTests
{
    [Fact]
    public void WalkingIntoTheThiefKnocksHimDownAndCompletesTheLevel()
    {
        var run = RealLevelScene.Start(3);
        run.FinishStory();
        run.Test.Frames(2);
        var people = new[] { "Thief", "Neighbour", "Jogger" }.Select(name => run.Test.World.Find(name)!.GetComponent<NormalPeople>()!).ToList();
        Assert.Equal(3, people.Count);
        Assert.All(people, p => Assert.False(p.NormalMood));
        var thief = people.Single(p => p.CanFight);

        // She waits at the back door until he is at her, then walks on into him, turning a little.
        while (thief.IsAlive && run.Test.World.Time.Time < 30.0)
        {
            var arrived = Vector3.Distance(thief.Transform.Position, run.Manager.Player.Position) < 1.5f;
            run.Test.World.Input.ScriptAxis = arrived ? new Vector2(0.3f, 1f) : Vector2.Zero;
            run.Test.Frames(1, 1f / 60f);
        }

        Assert.False(thief.IsAlive);
        Assert.True(run.Test.Store.HasKey(ProgressKeys.CompleteTime(3)));
        run.Test.World.Input.ScriptAxis = null;
        run.Test.Run(5.5);
        Assert.True(thief.SceneObject.IsDestroyed);
        Assert.Equal(SceneNames.LevelComplete, run.ActiveScene);
    }
}
