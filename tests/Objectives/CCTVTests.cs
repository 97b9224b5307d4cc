// The surveillance camera through the real physics world: every physics step the player spends in
// its view logs her object's name, and the first fails the level once (one fade, one advert);
// anyone else is ignored, and a level already complete stays complete.
using System.Numerics;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class CCTVTests
{
    [Fact]
    public void ASecondInTheViewFailsTheLevelOnceAndLogsTheObjectsNameEveryStep()
    {
        var hub = Camera();
        var player = TriggerVisits.Visitor(hub.Test, "Player");
        player.Name = "PlayerBody";
        var routines = hub.World.Routines.LiveCount;
        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        var lines = hub.Test.Log.Lines.Count;

        // One second: fifty frames of one physics step each.
        hub.Test.Frames(50);

        Assert.Equal(LevelOutcome.Failed, hub.Manager.Outcome);
        Assert.Equal(1, hub.World.Routines.LiveCount - routines);
        Assert.Equal(50, hub.Test.Log.Lines.Count - lines);
        Assert.All(hub.Test.Log.Lines, line => Assert.Equal("PlayerBody", line));
        hub.Test.Run(1.5);
        var fades = new List<FadeOverlay>();
        hub.World.FindAll(fades);
        Assert.Single(fades);
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        hub.Test.Run(4.0);
        Assert.Equal(SceneNames.LevelFailed, hub.ActiveSceneName);
        Assert.Equal(LevelFailReason.SeenByCamera, LevelFailure.Of(hub.World).Reason);
    }

    [Fact]
    public void SeenAfterTheLevelIsCompleteTheLevelStaysComplete()
    {
        var hub = Camera();
        hub.Manager.StartRoutine(hub.Manager.LevelComplete());

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        hub.Test.Run(4.5);

        Assert.Equal(SceneNames.LevelComplete, hub.ActiveSceneName);
        Assert.Equal(LevelFailReason.None, LevelFailure.Of(hub.World).Reason);
    }

    [Theory]
    [InlineData("player")]
    [InlineData("Teacher")]
    [InlineData("Untagged")]
    public void OthersInTheViewFailNothing(string tag)
    {
        var hub = Camera();
        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, tag), Vector3.Zero);

        hub.Test.Run(5.0);

        Assert.Empty(hub.Test.Log.Lines);
        Assert.Equal(SceneNames.MainGame, hub.ActiveSceneName);
    }

    private static StandInLevelScene Camera()
    {
        var hub = new StandInLevelScene(6);
        var camera = hub.World.CreateObject("CCTV", hub.Manager.Level[5]);
        TriggerVisits.Volume(camera);
        camera.AddComponent<CCTV>();
        hub.Test.Frames(1);
        return hub;
    }
}
