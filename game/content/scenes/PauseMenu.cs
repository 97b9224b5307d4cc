// The pause menu: the level dimmed behind a card with resume, replay and main-menu buttons. It
// lies over everything else of the level, the story included.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class PauseMenu
{
    private static readonly Vector2 ButtonSize = new(460f, 110f);

    public static void Build(SceneObject canvas, LevelManager manager)
    {
        var panel = UiFactory.Backdrop(canvas, Palette.Night.WithAlpha(0.72f)).SceneObject;
        panel.Name = "PausePanel";
        var card = UiFactory.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(680f, 760f), Palette.Panel, 48f).SceneObject;
        UiFactory.Label(card, "Title", "Paused", new Vector2(0.5f, 0.12f), new Vector2(600f, 120f), 92f, Palette.Ink);

        UiFactory.Button(card, "ResumeButton", "Resume", new Vector2(0.5f, 0.4f), ButtonSize, Palette.Leaf).FocusedFirst().Clicked += manager.ResumeButtonPressed;
        UiFactory.Button(card, "ReplayButton", "Replay", new Vector2(0.5f, 0.62f), ButtonSize, Palette.Accent).Clicked += manager.ReplayButtonPressed;
        UiFactory.Button(card, "MainMenuButton", "Main menu", new Vector2(0.5f, 0.84f), ButtonSize, Palette.Berry).Clicked += manager.MainMenuButtonPressed;

        panel.SetActive(false);
        manager.PausePanel = panel;
    }
}
