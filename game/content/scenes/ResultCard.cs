// The card shared by the two result screens: a round badge, the headline, the level and a line
// under it, then a band of the screen's own (the stars earned, or why the level failed), over the
// outdoor scenery; the screen adds its three buttons in the card's lower row. Rows are placed from
// the card's top, so a screen's band makes the card taller without moving what is above it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public static class ResultCard
{
    /// <summary>The top of the line under the level, in card units.</summary>
    public const float LineTop = 350f;

    /// <summary>The top of the screen's own band, just under the line.</summary>
    public const float BandTop = 440f;

    /// <summary>The height of a row of text.</summary>
    public const float RowHeight = 80f;

    private const float Width = 1280f;
    private const float TextWidth = 1100f;

    // Below the band: a gap with room for a button's focus ring, the buttons and the margin under them.
    private const float BelowBand = 40f + 120f + 70f;

    // Narrow enough that the focus ring round one clears its neighbours.
    private static readonly Vector2 ButtonSize = new(330f, 120f);

    /// <summary>
    /// Builds the card and returns it; <paramref name="line"/> is the text under the level, none
    /// for the time left; <paramref name="bandHeight"/> is the room the screen needs under it.
    /// </summary>
    public static SceneObject Build(Scene scene, string headline, ImageData badge, Color badgeColor, string? line, float bandHeight)
    {
        var canvas = UiFactory.Canvas(scene, "ResultCanvas");
        ScreenBackdrop.Build(canvas);
        var height = BandTop + bandHeight + BelowBand;
        var card = UiFactory.Panel(canvas, "ResultCard", new Vector2(0.5f, 0.46f), new Vector2(Width, height), Palette.Panel, 56f).SceneObject;
        card.AddComponent<ShrinkToFit>().Margin = 60f;
        var badgeCircle = UiFactory.Panel(card, "Badge", new Vector2(0.5f, 0f), new Vector2(170f, 170f), badgeColor, 85f, new Vector2(0f, -70f));
        UiFactory.Icon(badgeCircle.SceneObject, "BadgeIcon", badge, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), Palette.Cream);
        UiFactory.Label(card, "Headline", headline, new Vector2(0.5f, 0f), new Vector2(Width - 80f, 120f), 112f, Palette.Ink, new Vector2(0f, 140f));
        var texts = card.AddComponent<LevelResultText>();
        texts.LevelText = Text(card, "LevelText", "", 262f, 60f, Palette.AccentDark);
        var under = Text(card, line is null ? "TimeLeftText" : "Line", line ?? "", LineTop, 54f, Palette.InkSoft);
        texts.TimeLeftText = line is null ? under : null;
        return card;
    }

    /// <summary>A centred row of text whose top is <paramref name="top"/> card units below the card's top.</summary>
    public static UiText Text(SceneObject card, string name, string text, float top, float fontSize, Color color) =>
        UiFactory.Label(card, name, text, new Vector2(0.5f, 0f), new Vector2(TextWidth, RowHeight), fontSize, color, new Vector2(0f, top));

    /// <summary>A button in the card's lower row; <paramref name="slot"/> is 0, 1 or 2 from the left.</summary>
    public static UiButton Button(SceneObject card, string name, string caption, int slot, Color color, Action pressed)
    {
        var button = UiFactory.Button(card, name, caption, new Vector2(0.2f + (slot * 0.3f), 1f), ButtonSize, color, new Vector2(0f, -70f));
        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        button.Clicked += pressed;
        return button;
    }
}
