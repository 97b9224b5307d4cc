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
        var card = ResultCard.Build(scene, "Level failed", GameIcons.Close, Palette.Berry, "The family is counting on you: try again!", bandHeight: 90f);

        // Why it failed comes straight under the level; the encouragement moves down into the band for it.
        card.FindChild("Line")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ResultCard.BandTop);
        card.GetComponent<LevelResultText>()!.FailReasonText = ResultCard.Text(card, "FailReasonText", "", ResultCard.LineTop, 58f, Palette.Berry);
        var manager = scene.CreateObject("LevelFailedManager").AddComponent<LevelFailedManager>();
        ResultCard.Button(card, "MainMenuButton", "Main menu", 0, Palette.Berry, manager.MainMenuButtonPressed);
        ResultCard.Button(card, "ReplayButton", "Replay", 1, Palette.Leaf, manager.ReplayButtonPressed).FocusedFirst();
        ResultCard.Button(card, "MoreGamesButton", "More games", 2, Palette.Accent, manager.MoreGamesButtonPressed);
    }
}
