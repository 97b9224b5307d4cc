// A full-screen advert over a level has the keys, the gamepad, the pointer and the sound to
// itself: Escape does not pause the level, the arrows, the stick and a drag on the joystick that
// began before it move neither Mom nor a focus beneath it, a key still held when it closes stays
// out of the level until it is let go, its close button takes the focus and Enter, Space or
// Escape close it without also pressing the hand button beneath, and the music and the sounds
// stand still under it and go on where they were.
using System.Numerics;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Tests.Levels;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

[Collection(GameStatics.Collection)]
public sealed class AdvertCoverTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Up)]
    [InlineData(Key.Left)]
    public void AKeyPressedUnderAnAdvertAndHeldPastItDoesNothingToTheLevel(Key key)
    {
        var (run, ads) = PlayingUnderAnAdvert();
        var mom = Pose(run);
        run.Hold(key);
        run.Test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.Equal(Vector2.Zero, Stick(run).ThumbOffset);

        Assert.True(run.Test.World.Ui.ClickByName("AdCloseButton"));
        var closedAt = run.Manager.MissionTime;
        run.Test.Run(1);

        Assert.False(ads.OverlayVisible);
        Assert.False(run.Manager.PausePanel.ActiveSelf);
        Assert.Equal(mom, Pose(run));
        Assert.True(run.Manager.MissionTime < closedAt, "the countdown runs on once the advert closes");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void TheAdvertsCloseButtonTakesTheFocusAndItsKeyClosesItLeavingTheLevelToPlayOn(Key key)
    {
        // Mom stands on the delivery point, where Space also presses the hand button.
        var (run, ads) = PlayingUnderAnAdvert(run => LevelSteps.StandAt(run, run.Manager.CurrentLevelRoot!.FindChild(ObjectNames.EndPoint)!.Transform.Position));
        Assert.True(run.IsActive(ObjectNames.HandButton));
        var mom = Pose(run);
        run.Test.World.Input.SetGamepadStick(Vector2.UnitY);
        run.Press(Key.Right);
        run.Test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.Equal(Vector2.Zero, Stick(run).ThumbOffset);
        run.Test.World.Input.SetGamepadStick(Vector2.Zero);
        foreach (var arrow in new[] { Key.Down, Key.Left, Key.Up })
        {
            run.Press(arrow);
            Assert.Equal("AdCloseButton", run.Test.World.Ui.Focus.Focused?.SceneObject.Name);
        }

        run.Press(key);
        run.Test.Run(0.5);
        Assert.False(ads.OverlayVisible);
        Assert.False(run.Manager.PausePanel.ActiveSelf);
        Assert.False(run.Test.Store.HasKey("Level1CompleteTime"), "the hand button under the advert was not pressed");
        Assert.Equal(mom, Pose(run));

        run.Hold(Key.W);
        run.Test.Run(1);
        Assert.True(Vector3.Distance(mom.Position, run.Manager.Player.Position) > 1f, "Mom walks once the advert is gone");
    }

    [Fact]
    public void ADragOnTheJoystickEndsWhenAnAdvertCoversItAndSteersNoMoreAfterIt()
    {
        var centre = Vector2.Zero;
        var (run, ads) = PlayingUnderAnAdvert(run =>
        {
            centre = Stick(run).SceneObject.GetComponent<RectTransform>()!.GetCanvasRect().Center * Canvas.ScaleFor(run.Test.World.Input.ScreenSize);
            DragTo(run, centre);
            DragTo(run, centre - new Vector2(0f, 80f));
            Assert.NotEqual(Vector2.Zero, Stick(run).ThumbOffset);
        });
        var mom = Pose(run);
        DragTo(run, centre - new Vector2(0f, 100f));
        run.Test.Run(ads.CloseButtonDelaySeconds + 0.1);
        Assert.Equal(Vector2.Zero, Stick(run).ThumbOffset);

        Assert.True(run.Test.World.Ui.ClickByName("AdCloseButton"));
        DragTo(run, centre - new Vector2(0f, 120f));
        run.Test.Run(1);
        Assert.Equal(Vector2.Zero, Stick(run).ThumbOffset);
        Assert.Equal(mom, Pose(run));
    }

    [Fact]
    public void TheMusicAndTheSoundsStandStillUnderAnAdvertAndGoOnWhereTheyWere()
    {
        var run = RealLevelScene.Start(1);
        var ads = (LocalAdMediation)run.Ads.Inner;
        ads.InterstitialIntervalSeconds = 0f;
        run.Test.Run(1);
        ads.LoadInterstitial();
        run.Test.Run(1);
        var playing = run.Test.World.Audio.Players.Where(player => player.IsPlaying).ToList();
        Assert.NotEmpty(playing);
        var before = playing.Select(player => player.Position).ToList();

        ads.ShowInterstitial();
        Assert.True(ads.OverlayVisible);
        run.Test.Run(3);
        Assert.All(playing, player => Assert.True(player.IsPlaying));
        Assert.Equal(before, playing.Select(player => player.Position));

        Assert.True(run.Test.World.Ui.ClickByName("AdCloseButton"));
        run.Test.Run(0.5);
        var music = playing.Single(player => player.SceneObject.Name == "MusicManager");
        Assert.InRange(music.Position - before[playing.IndexOf(music)], 0.4f, 0.6f);
    }

    // Level 1 with its countdown running and an interstitial just shown over it.
    private static (RealLevelScene Run, LocalAdMediation Ads) PlayingUnderAnAdvert(Action<RealLevelScene>? first = null)
    {
        var run = RealLevelScene.Start(1);
        var ads = (LocalAdMediation)run.Ads.Inner;
        ads.InterstitialIntervalSeconds = 0f;
        run.FinishStory();
        first?.Invoke(run);
        ads.LoadInterstitial();
        run.Test.Run(1);
        ads.ShowInterstitial();
        Assert.True(ads.OverlayVisible);
        return (run, ads);
    }

    // One frame with the pointer held at this screen point.
    private static void DragTo(RealLevelScene run, Vector2 point)
    {
        run.Test.World.Input.BeginFrame();
        run.Test.World.Input.SetPointer(point, true);
        run.Test.World.Tick(0.02f);
    }

    private static (Vector3 Position, Quaternion Rotation) Pose(RealLevelScene run) =>
        (run.Manager.Player.Position, run.Manager.Player.Rotation);

    private static Joystick Stick(RealLevelScene run)
    {
        var sticks = new List<Joystick>();
        run.Test.World.FindAll(sticks);
        return Assert.Single(sticks);
    }
}
