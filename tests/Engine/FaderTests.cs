// The scene-transition fader's contract: pace, load at full cover, fade in, independence, pause.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

public sealed class FaderTests
{
    /// <summary>
    /// Both halves are timed separately, from the start to the load and from the load to the
    /// fader's end. The range 1.15 to 1.3 leaves room for the last frame to overshoot, which at 30
    /// frames a second is about 0.03 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void EachHalfTakesAboutOnePointTwoSecondsAtSpeedTwoAtAnyFrameRate(float dt)
    {
        var test = TestWorld.Empty();
        var fader = test.World.Fader.FadeTo("Other", Color.Black, 2f);
        // Minus one means not loaded yet. If no load comes, the loop gives up at 5 seconds and the
        // value fails the range check below instead of hanging the test.
        var loadedAt = -1.0;
        test.World.Scenes.SceneLoaded += _ => loadedAt = test.World.Time.UnscaledTime;
        while (loadedAt < 0 && test.World.Time.UnscaledTime < 5)
        {
            test.Frames(1, dt);
        }

        Assert.InRange(loadedAt, 1.15, 1.3);
        Assert.True(fader.FadingIn);
        Assert.False(fader.SceneObject.IsDestroyed);
        while (!fader.SceneObject.IsDestroyed && test.World.Time.UnscaledTime < 5)
        {
            test.Frames(1, dt);
        }

        Assert.InRange(test.World.Time.UnscaledTime - loadedAt, 1.15, 1.3);
    }

    [Fact]
    public void TwoFadersFromADoublePressLoadOnceAndTheSecondEndsWithTheOldScene()
    {
        var test = TestWorld.Empty();
        var first = test.World.Fader.FadeTo("Other", Color.Black, 2f);
        test.Frames(3);
        // The second press comes three frames later, so the first fader is ahead and reaches full
        // cover first. Its load then takes the second one down with the old scene.
        var second = test.World.Fader.FadeTo("Other", Color.Black, 2f);
        var loads = 0;
        test.World.Scenes.SceneLoaded += _ => loads++;
        test.Run(4);

        Assert.Equal(1, loads);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        // Opacity short of full cover, together with the single load, shows the second fader was
        // cut off before it could load the scene again.
        Assert.True(second.Opacity < 1f);
    }

    [Fact]
    public void AFadeStartedWhilePausedStandsStillUntilTimeRuns()
    {
        var test = TestWorld.Empty();
        // Time is stopped before the fade begins, so three seconds of frames must leave the
        // opacity at exactly 0. Once time runs again, 1.3 s is just enough for the 1.2 s half that
        // ends in the load.
        test.World.Time.TimeScale = 0f;
        var fader = test.World.Fader.FadeTo("Other", Color.Black, 2f);
        test.Run(3);
        Assert.Equal(0f, fader.Opacity);
        Assert.Equal("Test", test.World.Scenes.ActiveScene.Name);
        test.World.Time.TimeScale = 1f;
        test.Run(1.3);
        Assert.Equal("Other", test.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void BackgroundLoadIsDoneOnceTheSceneHasReplacedTheOldOne()
    {
        var test = TestWorld.Empty();
        var loader = test.World.CreateObject("loader").AddComponent<BackgroundLoader>();
        // The first frame runs the loader's update, which makes the request; until then Operation
        // is null. The old scene stays active through that frame and is replaced during the
        // second.
        test.Frames(1);
        var operation = loader.Operation!;
        Assert.False(operation.IsDone);
        Assert.Equal("Test", test.World.Scenes.ActiveScene.Name);
        test.Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal("Other", test.World.Scenes.ActiveScene.Name);
    }

    private sealed class BackgroundLoader : Behaviour
    {
        public SceneLoadOperation? Operation { get; private set; }

        /// <summary>
        /// The null-coalescing assignment keeps the first operation, so further updates do not ask
        /// for the scene again.
        /// </summary>
        protected override void OnUpdate() => Operation ??= World.Scenes.LoadInBackground("Other");
    }

    [Fact]
    public void UnknownScenesAreRefusedWithAClearMessage()
    {
        var test = TestWorld.Empty();
        // Assert.Throws wants the exact exception type, so an unknown name must give a plain
        // ArgumentException, while an index out of range gives the derived type.
        var error = Assert.Throws<ArgumentException>(() => test.World.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => test.World.Scenes.Load(7));
    }

    [Fact]
    public void FaderOverlaysAreListedForTheRenderer()
    {
        var test = TestWorld.Empty();
        var fader = test.World.Fader.FadeTo("Other", Color.Black, 2f);
        var overlays = new List<FadeOverlay>();
        // Reuses one list and clears it first, so an overlay found by an earlier call cannot be
        // mistaken for one that is still present.
        List<FadeOverlay> Listed()
        {
            overlays.Clear();
            test.World.FindAll(overlays);
            return overlays;
        }

        test.Frames(1);
        Assert.Same(fader, Assert.Single(Listed()));
        Assert.Equal(Color.Black, fader.Color);
        Assert.True(fader.Opacity > 0f);

        // After the load it is still listed, now as a persistent object over the new scene.
        test.Run(1.5);
        Assert.Equal("Other", test.World.Scenes.ActiveScene.Name);
        Assert.Same(fader, Assert.Single(Listed()));

        // About 3 s have now passed, more than the two halves of 1.2 s together, so the fader must
        // have removed itself.
        test.Run(1.5);
        Assert.Empty(Listed());
    }
}
