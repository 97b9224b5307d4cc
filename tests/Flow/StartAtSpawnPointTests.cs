// While the story is read the player already stands at the level's spawn point, whether the
// placement was added to the level hub before or after the level controller.
using System.Numerics;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Flow;

public sealed class StartAtSpawnPointTests
{
    private static readonly Vector3 Spawn = new(4f, 0f, -3f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerStandsAtTheSpawnPointFromTheFirstFrameInEitherOrder(bool addedFirst)
    {
        var hub = new StandInLevelScene(3, onHubFirst: addedFirst ? h => h.AddComponent<StartAtSpawnPoint>() : null);
        if (!addedFirst)
        {
            hub.ScriptManager.AddComponent<StartAtSpawnPoint>();
        }

        var spawn = hub.Manager.Level[2].FindChild(ObjectNames.SpawnPoint)!.Transform;
        spawn.Position = Spawn;
        spawn.EulerAngles = new Vector3(0f, 90f, 0f);

        hub.Test.Frames(1);

        Assert.Equal(Spawn, hub.Manager.Player.Position);
        Assert.Equal(90f, hub.Manager.Player.EulerAngles.Y, 3);
        Assert.False(hub.Manager.ActiveTimer);
    }
}
