// The screen elements of the local ad layer: a banner strip and a full-screen overlay
// with a card and a close button, on their own canvas above every game canvas. Every advert
// carries an "Ad" label, and the close button is a white pill that says "Close" beside its cross.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Platform;

internal sealed class AdViews
{
    public const int CanvasSortOrder = 1000;
    public const float BannerHeight = 110f;

    private static readonly Color BannerColor = Color.FromHex("#1F3A5F");
    private static readonly Color CardColor = Color.FromHex("#F4E9D8");
    private static readonly Color CardTextColor = Color.FromHex("#2B2B2B");
    private static readonly Color ShadeColor = new(0f, 0f, 0f, 0.85f);
    private static readonly Color CloseColor = Color.White;
    private static readonly Color CloseTextColor = Color.FromHex("#1B1B1B");
    private static readonly Color LabelColor = Color.FromHex("#F2C94C");
    private static readonly Color LabelTextColor = Color.FromHex("#1B1B1B");

    private AdViews(SceneObject banner, UiText bannerText, UiButton bannerButton, SceneObject overlay, UiButton overlayButton, UiText overlayText, UiButton closeButton)
    {
        Banner = banner;
        BannerText = bannerText;
        BannerButton = bannerButton;
        Overlay = overlay;
        OverlayButton = overlayButton;
        OverlayText = overlayText;
        CloseButton = closeButton;
    }

    public SceneObject Banner { get; }

    public UiText BannerText { get; }

    public UiButton BannerButton { get; }

    public SceneObject Overlay { get; }

    public UiButton OverlayButton { get; }

    public UiText OverlayText { get; }

    public UiButton CloseButton { get; }

    // The "Ad" tag's offset and width, and a gap after it.
    private const float BannerTextSideInset = 24f + 96f + 16f;

    public static AdViews Build(LocalAdMediation owner)
    {
        var world = owner.World;
        var canvasObject = world.CreateObject("AdCanvas", owner.SceneObject);
        canvasObject.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        canvasObject.AddComponent<RectTransform>().Stretch();

        var banner = Panel(world, "AdBanner", canvasObject, BannerColor);
        var bannerText = Label(world, "AdBannerText", banner, "", 44f, Color.White);
        // The text keeps clear of the "Ad" tag on the left, and as far from the right edge so it stays centred.
        var bannerTextRect = bannerText.SceneObject.GetComponent<RectTransform>()!.Stretch(12f);
        bannerTextRect.SizeDelta = new Vector2(-2f * BannerTextSideInset, bannerTextRect.SizeDelta.Y);
        AdLabel(world, "AdBannerLabel", banner, new Vector2(0f, 0.5f), new Vector2(24f, 0f));
        banner.SetActive(false);

        var overlay = Panel(world, "AdInterstitial", canvasObject, ShadeColor);
        overlay.GetComponent<RectTransform>()!.Stretch();
        var card = Panel(world, "AdInterstitialCard", overlay, CardColor);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(1200f, 640f));
        card.GetComponent<UiImage>()!.CornerRadius = 32f;
        // On a narrow or portrait screen the card shrinks, text and all, to stay whole.
        card.AddComponent<ShrinkToFit>();
        // Type small enough that the game's copy breaks into full lines, none ending on a lone word.
        var cardText = Label(world, "AdInterstitialText", card, "", 56f, CardTextColor);
        cardText.SceneObject.GetComponent<RectTransform>()!.Stretch(60f);
        AdLabel(world, "AdInterstitialLabel", card, Vector2.Zero, new Vector2(28f, 28f));

        var close = Panel(world, "AdCloseButton", overlay, CloseColor);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(300f, 110f), new Vector2(-40f, 40f));
        close.GetComponent<UiImage>()!.CornerRadius = 55f;
        Label(world, "AdCloseText", close, "Close   X", 54f, CloseTextColor).SceneObject.GetComponent<RectTransform>()!.Stretch();
        // Enter closes an advert as a tap on its close button would.
        close.GetComponent<UiButton>()!.TakesKeyboardFocus = true;
        close.AddComponent<FocusFirst>();
        close.SetActive(false);
        overlay.SetActive(false);

        return new AdViews(banner, bannerText, banner.GetComponent<UiButton>()!, overlay, card.GetComponent<UiButton>()!, cardText, close.GetComponent<UiButton>()!);
    }

    public void PlaceBanner(AdBannerEdge edge, string message)
    {
        BannerText.Text = message;
        var rect = Banner.GetComponent<RectTransform>()!;
        var y = edge == AdBannerEdge.Bottom ? 1f : 0f;
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, BannerHeight);
    }

    public void ShowOverlay(string message)
    {
        OverlayText.Text = message;
        CloseButton.SceneObject.SetActive(false);
        Overlay.SetActive(true);
    }

    public void HideOverlay() => Overlay.SetActive(false);

    private static SceneObject Panel(World world, string name, SceneObject parent, Color color)
    {
        var panel = world.CreateObject(name, parent);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<UiImage>().Color = color;
        // A key must never open an advert: of the advert's buttons only Close takes the focus.
        panel.AddComponent<UiButton>().TakesKeyboardFocus = false;
        return panel;
    }

    // The small yellow tag that tells the player what they are looking at is an advert.
    private static void AdLabel(World world, string name, SceneObject parent, Vector2 corner, Vector2 offset)
    {
        var tag = world.CreateObject(name, parent);
        tag.AddComponent<RectTransform>().Place(corner, new Vector2(96f, 60f), offset);
        var image = tag.AddComponent<UiImage>();
        image.Color = LabelColor;
        image.CornerRadius = 14f;
        image.RaycastTarget = false;
        Label(world, name + "Text", tag, "Ad", 40f, LabelTextColor).SceneObject.GetComponent<RectTransform>()!.Stretch();
    }

    private static UiText Label(World world, string name, SceneObject parent, string text, float fontSize, Color color)
    {
        var label = world.CreateObject(name, parent);
        label.AddComponent<RectTransform>();
        var uiText = label.AddComponent<UiText>();
        uiText.Text = text;
        uiText.FontSize = fontSize;
        uiText.Color = color;
        return uiText;
    }
}
