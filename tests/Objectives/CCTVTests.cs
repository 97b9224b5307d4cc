// The surveillance camera through the real physics world: every physics step the player spends in
// its view starts the level-failed routine again and logs her object's name; anyone else is ignored.
using System.Numerics;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class CCTVTests
{
    [Fact]
    public void ASecondInTheViewStartsTheFailureOncePerPhysicsStepAndLogsTheObjectsName()
    {
        var hub = Camera();
        var player = TriggerVisits.Visitor(hub.Test, "Player");
        player.Name = "PlayerBody";
        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        var routines = hub.World.Routines.LiveCount;
        var lines = hub.Test.Log.Lines.Count;

        // One second: fifty frames of one physics step each.
        hub.Test.Frames(50);

        Assert.Equal(50, hub.World.Routines.LiveCount - routines);
        Assert.Equal(50, hub.Test.Log.Lines.Count - lines);
        Assert.All(hub.Test.Log.Lines, line => Assert.Equal("PlayerBody", line));
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        hub.Test.Run(4.0);
        Assert.Equal(SceneNames.LevelFailed, hub.ActiveSceneName);
        Assert.Equal(LevelFailReason.SeenByCamera, LevelFailure.Of(hub.World).Reason);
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
