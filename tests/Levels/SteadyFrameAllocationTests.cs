// A real level scene, once warm, allocates nothing from frame to frame: the story typing its page,
// and play with Mom, the camera, the countdown and the pick-ups' glow, the fighters punching her
// where she waits (levels 3 and 9), the passers-by resting at their points (8), the pupil
// throwing paper balls (7) and the television's sparkles (10).
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class SteadyFrameAllocationTests
{
    private const float FrameTime = 1f / 60f;

    // Six seconds a window.
    private const int FramesPerWindow = 360;

    [Theory]
    [InlineData(1, false, 1.0)]
    [InlineData(1, true, 20.0)]
    [InlineData(2, true, 20.0)]
    [InlineData(4, true, 20.0)]
    [InlineData(5, true, 20.0)]
    [InlineData(6, true, 20.0)]
    [InlineData(3, true, 20.0)]
    [InlineData(7, true, 20.0)]
    [InlineData(8, true, 20.0)]
    [InlineData(9, true, 20.0)]
    [InlineData(10, true, 20.0)]
    public void ALevelSceneOnceWarmAllocatesNothingFromFrameToFrame(int level, bool playing, double warmSeconds)
    {
        var run = RealLevelScene.Start(level);
        if (playing)
        {
            run.FinishStory();
        }

        // Past the first letters and frames, each of which makes or grows something once.
        run.Test.Run(warmSeconds, FrameTime);

        var bytes = Allocations.SteadyBytes(() => run.Test.Frames(FramesPerWindow, FrameTime));

        Assert.Equal(0, bytes);
        Assert.Equal(playing, run.Manager.ActiveTimer);
    }
}
