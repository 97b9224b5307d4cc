// The level scene "MainGame" outside the 3D world: the level controller on "ScriptManager", the
// level roots, the countdown and pause controls, the pause menu and the story dialog.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class MainGameScene
{
    public static void Build(Scene scene)
    {
        var manager = scene.CreateObject(ObjectNames.ScriptManager).AddComponent<LevelManager>();
        LevelRoots.Build(scene, manager);

        var canvas = UiFactory.Canvas(scene, "GameCanvas", sortOrder: 10);
        GameHud.Build(canvas, manager);
        StoryDialog.Build(canvas, manager);
        PauseMenu.Build(canvas, manager);
        MainGameWorld.Build(scene, manager, canvas);
    }
}
