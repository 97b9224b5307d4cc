// The card shared by the two result screens: a round badge, the headline, the level and a line
// under it, over the outdoor scenery; the screen adds its three buttons in the card's lower row.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public static class ResultCard
{
    private static readonly Vector2 ButtonSize = new(360f, 120f);

    /// <summary>Builds the card and returns it; <paramref name="line"/> is the text under the level, none for the time left.</summary>
    public static SceneObject Build(Scene scene, string headline, ImageData badge, Color badgeColor, string? line)
    {
        var canvas = UiFactory.Canvas(scene, "ResultCanvas");
        ScreenBackdrop.Build(canvas);
        var card = UiFactory.Panel(canvas, "ResultCard", new Vector2(0.5f, 0.46f), new Vector2(1280f, 760f), Palette.Panel, 56f).SceneObject;
        card.AddComponent<ShrinkToFit>().Margin = 60f;
        var badgeCircle = UiFactory.Panel(card, "Badge", new Vector2(0.5f, 0f), new Vector2(170f, 170f), badgeColor, 85f, new Vector2(0f, -70f));
        UiFactory.Icon(badgeCircle.SceneObject, "BadgeIcon", badge, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), Palette.Cream);
        UiFactory.Label(card, "Headline", headline, new Vector2(0.5f, 0.25f), new Vector2(1200f, 120f), 112f, Palette.Ink);
        var texts = card.AddComponent<LevelResultText>();
        texts.LevelText = UiFactory.Label(card, "LevelText", "", new Vector2(0.5f, 0.42f), new Vector2(1000f, 80f), 60f, Palette.AccentDark);
        var under = UiFactory.Label(card, line is null ? "TimeLeftText" : "Line", line ?? "", new Vector2(0.5f, 0.56f), new Vector2(1100f, 80f), 54f, Palette.InkSoft);
        texts.TimeLeftText = line is null ? under : null;
        return card;
    }

    /// <summary>A button in the card's lower row; <paramref name="slot"/> is 0, 1 or 2 from the left.</summary>
    public static UiButton Button(SceneObject card, string name, string caption, int slot, Color color, Action pressed)
    {
        var button = UiFactory.Button(card, name, caption, new Vector2(0.2f + (slot * 0.3f), 1f), ButtonSize, color, new Vector2(0f, -70f));
        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        button.Clicked += pressed;
        return button;
    }
}
