// The level-complete screen: a green badge, the level and the time left, then main menu, replay
// and next level. No stars here; they show on the level-select screen.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class LevelCompleteScene
{
    public static void Build(Scene scene)
    {
        var card = ResultCard.Build(scene, "Level complete!", GameIcons.Tick, Palette.Leaf, line: null);
        var manager = scene.CreateObject("LevelCompleteManager").AddComponent<LevelCompleteManager>();
        ResultCard.Button(card, "MainMenuButton", "Main menu", 0, Palette.Berry, manager.MainMenuButtonPressed);
        ResultCard.Button(card, "ReplayButton", "Replay", 1, Palette.Accent, manager.ReplayButtonPressed).FocusedFirst();
        manager.NextButton = ResultCard.Button(card, "NextButton", "Next level", 2, Palette.Leaf, manager.NextButtonPressed).FocusedFirst(priority: 1);
    }
}
