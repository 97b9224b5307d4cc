// One root a level of the table, "Level1", "Level2" ..., switched off; the level controller switches on the one
// being played. Each has its ObjectNames.SpawnPoint and ObjectNames.EndPoint; the level's world and characters are
// added by the level builders.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class LevelRoots
{
    public static void Build(Scene scene, LevelManager manager)
    {
        var roots = new SceneObject[LevelTable.Of(scene.World).Count];
        for (var level = 1; level <= roots.Length; level++)
        {
            var root = scene.CreateObject("Level" + level.ToString(CultureInfo.InvariantCulture));
            root.SetActive(false);
            var spawn = scene.CreateObject(ObjectNames.SpawnPoint, root);
            spawn.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
            var end = scene.CreateObject(ObjectNames.EndPoint, root);
            end.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
            roots[level - 1] = root;
        }

        manager.Level = roots;
    }
}
