// The screen elements of the cross-promotion client: the pulsing icon in its container
// at the menu's lower right, and the promotion panel with its picture, download and
// cancel buttons. The icon and the panel start hidden; the client shows them.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Content.Scenes;

/// <summary>
/// Builds the promotion's canvas under the owner object and stores the elements the client works
/// with in the fields of the CrossPromotion it is given. Build makes the icon first and the
/// full-screen panel second, and leaves both inactive. No click handlers are attached here; the
/// client receives images whose objects also carry the buttons.
/// </summary>
public static class CrossPromotionScreen
{
    public const int CanvasSortOrder = 50;
    public const float IconSize = 220f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SceneObject owner, CrossPromotion promotion)
    {
        // Checked before anything is created, so a bad call leaves no half-built canvas; if both
        // are null, owner is the one named.
        if (owner is null || promotion is null)
        {
            throw new ArgumentNullException(owner is null ? nameof(owner) : nameof(promotion), "Pass the \"CrossPromotion\" object and its client.");
        }
        var world = owner.World;
        var canvas = world.CreateObject("CrossPromotionCanvas", owner);
        canvas.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        canvas.AddComponent<RectTransform>().Stretch();

        // The offset counts to the icon's centre, so it depends on the centre pivot set next: 60 +
        // 220 / 2 = 170 in from the corner on each axis, which leaves a margin of 60.
        var container = UiFactory.Rect(canvas, "cpImageContainer", Vector2.One, new Vector2(IconSize, IconSize), new Vector2(-60f - (IconSize / 2f), -60f - (IconSize / 2f)));
        container.Pivot = Centre;
        promotion.cpImageContainer = container;
        promotion.cpImage = ClickableImage(container.SceneObject, "cpImage", Centre, new Vector2(IconSize, IconSize), default);
        // Only the icon's object is switched off; its container stays active.
        promotion.cpImage.SceneObject.SetActive(false);

        var panel = world.CreateObject("interstitialBG", canvas);
        panel.AddComponent<RectTransform>().Stretch();
        promotion.interstitialBG = panel.AddComponent<UiImage>();
        promotion.interstitialBG.Color = Palette.Night.WithAlpha(0.85f);
        var card = UiFactory.Panel(panel, "PromotionCard", Centre, new Vector2(900f, 820f), Palette.Panel, 40f).SceneObject;
        UiFactory.Label(card, "PromotionTitle", "Another game from our studio", new Vector2(0.5f, 0f), new Vector2(820f, 110f), 54f, Palette.Ink, new Vector2(0f, 30f));
        promotion.interstitialIcon = UiFactory.Panel(card, "interstitialIcon", new Vector2(0.5f, 0.45f), new Vector2(440f, 440f), Color.White, 48f);
        promotion.downloadButton = ButtonImage(UiFactory.Button(card, "downloadButton", "Download", new Vector2(0.28f, 1f), new Vector2(340f, 110f), Palette.Leaf, new Vector2(0f, -40f)));
        promotion.cancelButton = ButtonImage(UiFactory.Button(card, "cancelButton", "Cancel", new Vector2(0.72f, 1f), new Vector2(340f, 110f), Palette.Berry, new Vector2(0f, -40f)).FocusedFirst());
        // Switching off the panel hides the card and both buttons with it, since they are its
        // descendants.
        panel.SetActive(false);
    }

    /// <summary>
    /// The corner radius follows the height, so a 220 icon gets 44.
    /// </summary>
    private static UiImage ClickableImage(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var image = UiFactory.Panel(parent, name, anchor, size, Color.White, size.Y * 0.2f, offset);
        image.SceneObject.AddComponent<UiButton>();
        return image;
    }

    /// <summary>
    /// Relies on UiFactory.Button putting the UiImage on the button's own object; without one, null
    /// would reach the client's field with no error here.
    /// </summary>
    private static UiImage ButtonImage(UiButton button) => button.SceneObject.GetComponent<UiImage>()!;
}
