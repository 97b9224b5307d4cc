// The pause menu: the level dimmed behind a card with the level's whole story, so a player who
// skipped it can read it here, and the resume, replay and main-menu buttons. It lies over
// everything else of the level, the story included.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class PauseMenu
{
    // Spaced so the focus ring round one clears the next.
    private static readonly Vector2 ButtonSize = new(460f, 96f);

    // The card's pieces hang from its top edge, each at its own distance down.
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Build(SceneObject canvas, LevelManager manager)
    {
        var panel = UiFactory.Backdrop(canvas, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "PausePanel";
        // Short enough to stay clear of the advert banner along the bottom of the screen.
        var card = UiFactory.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(1000f, 850f), Palette.Panel, 48f).SceneObject;
        card.AddComponent<ShrinkToFit>().Margin = 24f;
        UiFactory.Label(card, "Title", "Paused", Top, new Vector2(600f, 100f), 80f, Palette.Ink, new Vector2(0f, 24f));
        var storyTitle = UiFactory.Label(card, "PauseStoryTitle", string.Empty, Top, new Vector2(900f, 60f), 44f, Palette.AccentDark, new Vector2(0f, 130f));
        // The story's box ends short of the resume button's focus ring.
        var story = UiFactory.Label(card, "PauseStoryText", string.Empty, Top, new Vector2(880f, 240f), 36f, Palette.Ink, new Vector2(0f, 200f));
        manager.LevelChosen += () =>
        {
            var row = LevelBook.Of(manager.World).For(manager.CurrentLevel);
            storyTitle.Text = "Level " + manager.CurrentLevel.ToString(CultureInfo.InvariantCulture) + ": " + row.Title;
            story.Text = string.Join(" ", row.StoryPages);
        };

        UiFactory.Button(card, "ResumeButton", "Resume", Top, ButtonSize, Palette.Leaf, new Vector2(0f, 470f)).FocusedFirst().Clicked += manager.ResumeButtonPressed;
        UiFactory.Button(card, "ReplayButton", "Replay", Top, ButtonSize, Palette.Accent, new Vector2(0f, 600f)).Clicked += manager.ReplayButtonPressed;
        UiFactory.Button(card, "MainMenuButton", "Main menu", Top, ButtonSize, Palette.Berry, new Vector2(0f, 730f)).Clicked += manager.MainMenuButtonPressed;

        panel.SetActive(false);
        manager.PausePanel = panel;
    }
}
