// The pause menu: the level dimmed behind a card with the level's whole story, so a player who
// skipped it can read it here, and the resume, replay and main-menu buttons. It lies over
// everything else of the level, the story included.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Stories;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class PauseMenu
{
    private static readonly Vector2 ButtonSize = new(460f, 110f);

    public static void Build(SceneObject canvas, LevelManager manager)
    {
        var panel = UiFactory.Backdrop(canvas, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "PausePanel";
        var card = UiFactory.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(1000f, 990f), Palette.Panel, 48f).SceneObject;
        card.AddComponent<ShrinkToFit>().Margin = 24f;
        UiFactory.Label(card, "Title", "Paused", new Vector2(0.5f, 0.06f), new Vector2(600f, 100f), 84f, Palette.Ink);
        var storyTitle = UiFactory.Label(card, "PauseStoryTitle", string.Empty, new Vector2(0.5f, 0.18f), new Vector2(900f, 64f), 44f, Palette.AccentDark);
        var story = UiFactory.Label(card, "PauseStoryText", string.Empty, new Vector2(0.5f, 0.37f), new Vector2(880f, 280f), 38f, Palette.Ink);
        manager.LevelChosen += () =>
        {
            storyTitle.Text = "Level " + manager.CurrentLevel.ToString(CultureInfo.InvariantCulture) + ": " + StoryPages.TitleFor(manager.CurrentLevel);
            story.Text = string.Join(" ", StoryPages.For(manager.CurrentLevel));
        };

        UiFactory.Button(card, "ResumeButton", "Resume", new Vector2(0.5f, 0.625f), ButtonSize, Palette.Leaf).FocusedFirst().Clicked += manager.ResumeButtonPressed;
        UiFactory.Button(card, "ReplayButton", "Replay", new Vector2(0.5f, 0.775f), ButtonSize, Palette.Accent).Clicked += manager.ReplayButtonPressed;
        UiFactory.Button(card, "MainMenuButton", "Main menu", new Vector2(0.5f, 0.925f), ButtonSize, Palette.Berry).Clicked += manager.MainMenuButtonPressed;

        panel.SetActive(false);
        manager.PausePanel = panel;
    }
}
