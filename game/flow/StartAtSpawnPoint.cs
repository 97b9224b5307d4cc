// Shows the player where the level begins while its story is read: puts the character at the
// current level's spawn point when the scene starts (the level controller places her there again
// when the story ends). It runs after the level controller's start, which reads the level.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class StartAtSpawnPoint : Behaviour
{
    protected override void OnStart()
    {
        if (SceneObject.GetComponent<LevelManager>() is not { Player: { } player, CurrentLevelRoot: { } root }
            || root.FindChild(ObjectNames.SpawnPoint) is not { } spawn)
        {
            return;
        }

        player.Position = spawn.Transform.Position;
        player.Rotation = spawn.Transform.Rotation;
    }
}
