// The level scene "MainGame" outside the 3D world: the level controller on "ScriptManager", the
// ten level roots, the countdown and pause controls, the pause menu and the story dialog.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class MainGameScene
{
    public const string PlayerObjectName = "PlayerBody";

    public static void Build(Scene scene)
    {
        var manager = scene.CreateObject(LevelManager.ObjectName).AddComponent<LevelManager>();
        LevelRoots.Build(scene, manager);

        // Stands in for the player character until the characters move in; the controller only
        // needs a transform to put at the spawn point.
        var player = scene.CreateObject(PlayerObjectName);
        player.Tag = "Player";
        manager.Player = player.Transform;

        var canvas = UiFactory.Canvas(scene, "GameCanvas", sortOrder: 10);
        GameHud.Build(canvas, manager);
        StoryDialog.Build(canvas, manager);
        PauseMenu.Build(canvas, manager);
    }
}
