// The entry screen's loading bar stands for the screen's own wait: it fills once, never goes back,
// and is full by the time the screen fades to the main menu, however the frames fall.
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

[Collection(GameStatics.Collection)]
public sealed class EntryScreenBarTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(1f / 30f, 1f / 30f)]
    // A slow first frame, as when the window opens while the start-up work finishes.
    [InlineData(0.5f, 1f / 60f)]
    public void TheBarNeverGoesBackAndIsFullWhenTheScreenFades(float firstFrame, float laterFrames)
    {
        var test = GameWorlds.Create();
        FamilyErrandsGame.Start(test.World);
        test.Frames(1, firstFrame);
        var fill = test.World.Find("LoadingBar")!.FindChild("Fill")!.GetComponent<RectTransform>()!;

        var last = fill.AnchorMax.X;
        float? atFadeStart = null;
        while (test.World.Scenes.ActiveScene.Name == "MenuLoading" && test.World.Time.UnscaledTime < 12)
        {
            test.Frames(1, laterFrames);
            if (test.World.Scenes.ActiveScene.Name != "MenuLoading")
            {
                break;
            }

            var now = fill.AnchorMax.X;
            Assert.True(now >= last, $"the bar went back from {last} to {now} at {test.World.Time.UnscaledTime:0.00} s");
            last = now;
            if (atFadeStart is null && test.World.Fader.Shown.Count > 0)
            {
                atFadeStart = now;
            }
        }

        Assert.Equal("Menu", test.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, atFadeStart);
        Assert.Equal(1f, last);
    }
}
