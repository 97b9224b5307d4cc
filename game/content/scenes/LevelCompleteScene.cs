// The level-complete screen: a green badge, the level and the time left, the stars this finish
// earned filled in one by one and a word when it beat the level's best, then main menu, replay
// and next level. The level select goes on showing each level's best.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class LevelCompleteScene
{
    private const float StarSize = 110f;
    private const float StarSpacing = 140f;
    private const float NewBestTop = ResultCard.BandTop + StarSize + 10f;

    public static void Build(Scene scene)
    {
        var card = ResultCard.Build(scene, "Level complete!", GameIcons.Tick, Palette.Leaf, line: null, bandHeight: NewBestTop + ResultCard.RowHeight - ResultCard.BandTop);
        var manager = scene.CreateObject("LevelCompleteManager").AddComponent<LevelCompleteManager>();
        manager.Stars = BuildStars(card);
        ResultCard.Button(card, "MainMenuButton", "Main menu", 0, Palette.Berry, manager.MainMenuButtonPressed);
        ResultCard.Button(card, "ReplayButton", "Replay", 1, Palette.Accent, manager.ReplayButtonPressed).FocusedFirst();
        manager.NextButton = ResultCard.Button(card, "NextButton", "Next level", 2, Palette.Leaf, manager.NextButtonPressed).FocusedFirst(priority: 1);
    }

    // Three empty slots with the earned stars over them, hidden until they are filled in.
    private static ResultStars BuildStars(SceneObject card)
    {
        var stars = card.AddComponent<ResultStars>();
        stars.Stars = new RectTransform[3];
        for (var star = 0; star < stars.Stars.Length; star++)
        {
            var offset = new Vector2((star - 1) * StarSpacing, ResultCard.BandTop);
            var size = new Vector2(StarSize, StarSize);
            UiFactory.Icon(card, "StarSlot", GameIcons.StarShape, new Vector2(0.5f, 0f), size, Palette.PanelShade, offset);
            var earned = UiFactory.Icon(card, "EarnedStar" + (star + 1), GameIcons.StarShape, new Vector2(0.5f, 0f), size, Palette.Sun, offset).SceneObject;

            // Held at its centre, so its pop grows it evenly over its slot.
            var rect = earned.GetComponent<RectTransform>()!;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = offset + new Vector2(0f, StarSize / 2f);
            earned.SetActive(false);
            stars.Stars[star] = rect;
        }

        stars.NewBestLine = ResultCard.Text(card, "NewBestText", "New best!", NewBestTop, 56f, Palette.Berry).SceneObject;
        stars.NewBestLine.SetActive(false);
        return stars;
    }
}
