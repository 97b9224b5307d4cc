// What every level builder gets: the level's number and root with its "SpawnPoint" and
// "EndPoint", the hand button its delivery shows, the player's rig (for items carried in her
// hands) and the level controller.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Levels;

public sealed record LevelContext(int Number, SceneObject Root, SceneObject HandButton, Rig<HumanoidJoint> Player, LevelManager Manager)
{
    public SceneObject SpawnPoint { get; } = Root.FindChild(ObjectNames.SpawnPoint)
        ?? throw new ArgumentException($"The level root {Root.Name} has no {ObjectNames.SpawnPoint}.", nameof(Root));

    public SceneObject EndPoint { get; } = Root.FindChild(ObjectNames.EndPoint)
        ?? throw new ArgumentException($"The level root {Root.Name} has no {ObjectNames.EndPoint}.", nameof(Root));

    /// <summary>Where the player stands when the countdown starts, facing <paramref name="yaw"/>.</summary>
    public void PlaceSpawn(Vector3 position, float yaw)
    {
        SpawnPoint.Transform.Position = position;
        SpawnPoint.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }
}
