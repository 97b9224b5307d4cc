// The level-failed screen: a red badge, the level, why it failed and a word of encouragement, then
// main menu, replay and the publisher's other games.
using System.Numerics;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class LevelFailedScene
{
    public static void Build(Scene scene)
    {
        var card = ResultCard.Build(scene, "Level failed", GameIcons.Close, Palette.Berry, "The family is counting on you: try again!");

        // Why it failed comes straight under the level; the encouragement moves down a line for it.
        var encouragement = card.FindChild("Line")!.GetComponent<RectTransform>()!;
        encouragement.AnchorMin = encouragement.AnchorMax = new Vector2(0.5f, 0.66f);
        card.GetComponent<LevelResultText>()!.FailReasonText =
            UiFactory.Label(card, "FailReasonText", "", new Vector2(0.5f, 0.56f), new Vector2(1100f, 80f), 58f, Palette.Berry);
        var manager = scene.CreateObject("LevelFailedManager").AddComponent<LevelFailedManager>();
        ResultCard.Button(card, "MainMenuButton", "Main menu", 0, Palette.Berry, manager.MainMenuButtonPressed);
        ResultCard.Button(card, "ReplayButton", "Replay", 1, Palette.Leaf, manager.ReplayButtonPressed).FocusedFirst();
        ResultCard.Button(card, "MoreGamesButton", "More games", 2, Palette.Accent, manager.MoreGamesButtonPressed);
    }
}
