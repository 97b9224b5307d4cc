// A real level scene, once warm, allocates nothing from frame to frame: the story typing its page
// and play with fighters punching and passers-by resting at their points, the thrower throwing
// and the sparkles over the TV, each shown again and again from copies made once.
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class SteadyFrameAllocationTests
{
    private const float FrameTime = 1f / 60f;

    // Six seconds a window, so a throw at the longest interval falls in every one.
    private const int FramesPerWindow = 360;

    [Theory]
    [InlineData(1, false, 1.0)]
    [InlineData(3, true, 20.0)]
    [InlineData(7, true, 20.0)]
    [InlineData(10, true, 20.0)]
    public void ALevelSceneOnceWarmAllocatesNothingFromFrameToFrame(int level, bool playing, double warmSeconds)
    {
        var run = RealLevelScene.Start(level);
        if (playing)
        {
            run.FinishStory();
        }

        // Past the first throws, rests and letters, each of which makes or grows something once.
        run.Test.Run(warmSeconds, FrameTime);

        var bytes = Allocations.SteadyBytes(() => run.Test.Frames(FramesPerWindow, FrameTime));

        Assert.Equal(0, bytes);
        Assert.Equal(playing, run.Manager.ActiveTimer);
    }
}
