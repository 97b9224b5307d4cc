// Shows the player where the level begins while its story is read: puts the character at the
// current level's spawn point as soon as the level controller on the same object knows the level
// (it places her there again when the story ends). Which of the two starts first does not matter.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class StartAtSpawnPoint : Behaviour
{
    private LevelManager? manager;

    protected override void OnStart()
    {
        manager = SceneObject.GetComponent<LevelManager>();
        if (manager is null)
        {
            return;
        }

        if (manager.IsStarted)
        {
            Place();
        }
        else
        {
            manager.LevelChosen += Place;
        }
    }

    protected override void OnDestroyed()
    {
        if (manager is not null)
        {
            manager.LevelChosen -= Place;
        }
    }

    private void Place()
    {
        if (manager is not { Player: { } player, CurrentLevelRoot: { } root }
            || root.FindChild(ObjectNames.SpawnPoint) is not { } spawn)
        {
            return;
        }

        player.Position = spawn.Transform.Position;
        player.Rotation = spawn.Transform.Rotation;
    }
}
