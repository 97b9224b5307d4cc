// The party at the delivery point, in the real level scene: nothing shows while the level runs;
// the completion throws the confetti once, however often it is started, and the confetti lands,
// fades and folds away before the fade to the result screen.
using FamilyErrands.Game;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class DeliveryCelebrationTests
{
    [Fact]
    public void TheConfettiWaitsFoldedAwayUntilTheLevelCompletes()
    {
        var (run, celebration) = Level(1);
        run.Test.Run(1.0);

        Assert.False(celebration.HasPlayed);
        Assert.False(celebration.Confetti!.ActiveSelf);
    }

    [Fact]
    public void TheCompletionThrowsTheConfettiOnceAndItFoldsAwayAfterItsLife()
    {
        var (run, celebration) = Level(1);

        run.Manager.StartRoutine(run.Manager.LevelComplete());
        run.Test.Frames(2);
        Assert.True(celebration.IsPlaying);
        Assert.True(celebration.Confetti!.ActiveSelf);

        run.Test.Run(0.5);
        var risen = celebration.Confetti.Children[0].Transform.LocalPosition.Y;
        Assert.True(risen > 0.5f, $"the first piece is up at {risen:F2} m");

        run.Manager.StartRoutine(run.Manager.LevelComplete());
        run.Test.Run(DeliveryCelebration.LifeSeconds);
        Assert.False(celebration.IsPlaying);
        Assert.False(celebration.Confetti.ActiveSelf);
    }

    private static (RealLevelScene Run, DeliveryCelebration Celebration) Level(int level)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        var celebration = run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.GetComponent<DeliveryCelebration>()!;
        return (run, celebration);
    }
}
