// Every screen at the window shapes players use, from 4:3 to 21:9, portrait and the smallest square: the buttons,
// texts and controls that show stay inside the canvas, above the advert banner, and none covers
// another (an element and what it holds, like a button and its caption, belong together); the
// focus ring, wherever the arrows take it, keeps a gap to everything else; a text lies on plain
// sky or on a panel of its own, never on the drawn scenery; and every text, measured with the
// game's font, fits its box, a one-line box on one line, with no word left alone at a paragraph's end.
using FamilyErrands.Desktop.Ui;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Opens the game's screens at several window sizes and judges the canvas rectangles of what shows.
/// LaidOut flattens a screen's object tree into pairs of node and rectangle, which the tests
/// compare through Overlap, with Related excusing an element and its own ancestors. Text goes
/// through Lines, which breaks it with the game's layout code and font, and AssertFits, which
/// judges the result. The pause card and the adverts are brought up by their own steps and then use
/// the same helpers. The shared collection keeps these tests from running in parallel with others
/// that belong to it.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// In canvas units, added on each of the four sides, so a ring's rectangle grows by 16 in width
    /// and in height before it is compared.
    /// </summary>
    private const float RingClearance = 8f;

    private static readonly (int Width, int Height)[] WindowSizes = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080), (720, 1280), (480, 480)];

    /// <summary>
    /// Pairs each screen name with each window size, so a new entry in either list is covered by
    /// the theories without further change.
    /// </summary>
    public static TheoryData<string, int, int> ScreensAtEverySize()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in OpenScreen.Names)
        {
            foreach (var (width, height) in WindowSizes)
            {
                cases.Add(screen, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void NothingOverlapsOrLeavesTheScreen(string screen, int width, int height)
    {
        var (test, root) = OpenScreen.At(screen, width, height);
        var canvas = test.World.Ui.CanvasSize;
        var elements = LaidOut(root);
        // With nothing laid out, the loops below would pass without checking a thing.
        Assert.NotEmpty(elements);
        foreach (var (node, rect) in elements)
        {
            AssertOnCanvas(node.Name, rect, canvas);
            // The advert banner runs along the bottom edge on every screen.
            Assert.True(
                rect.Y + rect.Height <= canvas.Y - AdViews.BannerHeight + 0.5f || IsFullScreen(rect, canvas),
                $"{node.Name} {rect} runs into the advert banner along the bottom of the {canvas.X}x{canvas.Y} canvas");
        }

        // Starting j after i compares each pair once and keeps an element from being compared with
        // itself.
        for (var i = 0; i < elements.Count; i++)
        {
            for (var j = i + 1; j < elements.Count; j++)
            {
                var (a, first) = elements[i];
                var (b, second) = elements[j];
                Assert.False(
                    !Related(a, b) && Overlap(first, second),
                    $"{a.Name} {first} and {b.Name} {second} overlap");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void NoFocusRingTouchesAnythingElse(string screen, int width, int height)
    {
        var (test, root) = OpenScreen.At(screen, width, height);
        AssertRingsClear(test, root);

        // The arrows walk the focus over the screen's other buttons; each ring it puts up stays clear too.
        if (test.World.Ui.Focus.Focused is null)
        {
            // A screen that opens without a focused button has had its rings checked once above,
            // and the walk is left out.
            return;
        }

        // Down, three to the right, up, three to the left and down again: a loop that reaches rows
        // and columns beside the opening button. The rings are looked up afresh after each tap,
        // since the focus may have moved.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Right, Key.Up, Key.Left, Key.Left, Key.Left, Key.Down })
        {
            test.Tap(key);
            AssertRingsClear(test, root);
        }
    }

    private static void AssertRingsClear(TestWorld test, SceneObject root)
    {
        var canvas = test.World.Ui.CanvasSize;
        var elements = LaidOut(root);
        foreach (var ring in Rings(root))
        {
            var around = ring.GetComponent<RectTransform>()!.GetCanvasRect();
            var button = ring.Parent!;
            // Checked before the ring is widened, so the clearance is asked for towards other
            // elements but not towards the canvas edge.
            AssertOnCanvas("the focus ring round " + button.Name, around, canvas);
            // Seen, not just apart: a sliver of backdrop shows between the ring and its neighbours.
            around = new UiRect(around.X - RingClearance, around.Y - RingClearance, around.Width + (2f * RingClearance), around.Height + (2f * RingClearance));
            // The button is excused by name of its node as well as through Related, because
            // Related is false for a node and itself. A card that holds the button is excused as
            // its ancestor, while the other buttons on that card are not.
            foreach (var (node, rect) in elements)
            {
                Assert.False(
                    node != button && !Related(node, button) && Overlap(around, rect),
                    $"the focus ring round {button.Name} {around} touches {node.Name} {rect}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void TextsLieOnPlainBackdropNeverOnTheScenery(string screen, int width, int height)
    {
        var (_, root) = OpenScreen.At(screen, width, height);
        // Empty on a canvas without active scenery, and then no text below needs a panel.
        var scenery = SceneryUnder(root);
        foreach (var (node, rect) in LaidOut(root))
        {
            // Elements that are not texts may lie over the scenery, and so may a text, provided an
            // opaque panel behind it holds the whole of it.
            if (node.GetComponent<UiText>() is null || !scenery.Exists(piece => Overlap(piece.Rect, rect)))
            {
                continue;
            }

            // Looked up again to name the first piece touched in the message; the condition above
            // has made sure there is one.
            var piece = scenery.Find(piece => Overlap(piece.Rect, rect));
            Assert.True(
                OnAPanelOfItsOwn(node, rect),
                $"{node.Name} \"{node.GetComponent<UiText>()!.Text}\" {rect} lies over the scenery's {piece.Node.Name} {piece.Rect}");
        }
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void EveryTextFitsItsBoxAndAOneLineBoxHoldsOneLine(string screen, int width, int height)
    {
        var (_, root) = OpenScreen.At(screen, width, height);
        foreach (var (node, rect) in LaidOut(root))
        {
            if (node.GetComponent<UiText>() is { Text.Length: > 0 } text)
            {
                AssertFits(node, text, rect);
            }
        }
    }

    [Theory]
    [MemberData(nameof(GameLevels.Every), MemberType = typeof(GameLevels))]
    public void ThePauseCardHoldsEveryLevelsWholeStory(int level)
    {
        var run = RealLevelScene.Start(level);
        // The size is set before the story is finished and the card opened, so the card is
        // measured in the smallest window, where its texts have the least room.
        run.Test.World.Input.SetScreenSize(480, 480);
        run.FinishStory();
        Assert.True(run.Test.World.Ui.ClickByName("PauseButton"));
        run.Test.Frames(2);

        foreach (var name in new[] { "PauseStoryTitle", "PauseStoryText" })
        {
            var node = run.Test.World.Find(name)!;
            var text = node.GetComponent<UiText>()!;
            Assert.NotEmpty(text.Text);
            AssertFits(node, text, node.GetComponent<RectTransform>()!.GetCanvasRect());
        }
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void TheAdvertBannerSaysItsLineOnOneLine(int width, int height)
    {
        var (test, ads) = AdLayerAt(width, height);
        ads.LoadBanner(AdBannerSize.Standard, AdBannerEdge.Bottom);
        // The banner is looked up after a second of frames, not straight after the load call.
        test.Run(1);

        var banner = test.World.Find("AdBanner")!.FindChild("AdBannerText")!;
        var text = banner.GetComponent<UiText>()!;
        var rect = banner.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.Equal(PlatformServices.BannerMessage, text.Text);
        // Stricter than AssertFits, which would accept several lines if the box were tall enough
        // to hold them.
        Assert.Single(Lines(text, rect));
        AssertFits(banner, text, rect);
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void TheInterstitialCardFitsTheScreenWithItsTextInside(int width, int height)
    {
        var (test, ads) = AdLayerAt(width, height);
        ads.LoadInterstitial();
        test.Run(1);
        ads.ShowInterstitial();
        // Running a little past the delay brings up the close button, which the check below needs
        // to find among the laid out elements.
        test.Run(ads.CloseButtonDelaySeconds + 0.1);

        var canvas = test.World.Ui.CanvasSize;
        var elements = LaidOut(test.World.Find("AdInterstitial")!);
        Assert.Contains(elements, element => element.Node.Name == "AdCloseButton");
        foreach (var (node, rect) in elements)
        {
            AssertOnCanvas(node.Name, rect, canvas);
            if (node.GetComponent<UiText>() is { Text.Length: > 0 } text)
            {
                AssertFits(node, text, rect);
            }
        }

        var card = elements.Find(element => element.Node.Name == "AdInterstitialCard").Rect;
        var close = elements.Find(element => element.Node.Name == "AdCloseButton").Rect;
        // Overlap is asked directly, without Related, so the button may not lie on the card even
        // if one held the other.
        Assert.False(Overlap(card, close), $"the close button {close} covers the advert's card {card}");
    }

    // The game's own advert layer, with its copy, in a window of that size.
    private static (TestWorld Test, LocalAdMediation Ads) AdLayerAt(int width, int height)
    {
        // An empty world is enough here, because the advert layer is added by hand. The messages
        // are the ones the game itself uses, so a longer line in PlatformServices is measured by
        // these tests too.
        var test = TestWorld.Empty();
        var ads = test.World.CreateObject("Ads").AddComponent<LocalAdMediation>();
        ads.BannerMessage = PlatformServices.BannerMessage;
        ads.InterstitialMessage = PlatformServices.InterstitialMessage;
        ads.InterstitialIntervalSeconds = 0f;
        ads.Initialize("");
        test.World.Input.SetScreenSize(width, height);
        return (test, ads);
    }

    public static TheoryData<int, int> EverySize()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (width, height) in WindowSizes)
        {
            cases.Add(width, height);
        }

        return cases;
    }

    /// <summary>
    /// An element as large as the canvas, such as a backdrop, has to reach under the banner, so the
    /// banner check lets it through. Half a unit either way allows for rounding.
    /// </summary>
    private static bool IsFullScreen(UiRect rect, System.Numerics.Vector2 canvas) => rect.Width >= canvas.X - 0.5f && rect.Height >= canvas.Y - 0.5f;

    private static void AssertOnCanvas(string what, UiRect rect, System.Numerics.Vector2 canvas) =>
        Assert.True(
            rect.X >= -0.5f && rect.Y >= -0.5f && rect.X + rect.Width <= canvas.X + 0.5f && rect.Y + rect.Height <= canvas.Y + 0.5f,
            $"{what} {rect} leaves the {canvas.X}x{canvas.Y} canvas");

    /// <summary>
    /// Judges a text by its laid out lines: their number against the box's height, a lone word at a
    /// paragraph's end, and each line's width. With a line height of 20, a box lower than 40 counts
    /// as a one-line box and may hold one line. A box of 80 takes four lines (80 against 80 + 10)
    /// and refuses five (100 against 90).
    /// </summary>
    private static void AssertFits(SceneObject node, UiText text, UiRect rect)
    {
        var lines = Lines(text, rect);
        var lineHeight = FontSizeOf(node, text) * CanvasRenderer.LineSpacing;
        var oneLineBox = rect.Height < 2f * lineHeight;
        Assert.False(oneLineBox && lines.Count > 1, $"{node.Name} \"{text.Text}\" breaks into {lines.Count} lines in a one-line box {rect}");
        Assert.True(lines.Count * lineHeight <= rect.Height + (0.5f * lineHeight) || oneLineBox, $"{node.Name} \"{text.Text}\": {lines.Count} lines overflow its box {rect}");
        // Starts at the second line, since a lone last word can come about only by wrapping from a
        // line before it.
        for (var i = 1; i < lines.Count; i++)
        {
            var (start, length) = lines[i];
            // A single word that is a paragraph of its own is fine. It fails when the line before
            // it ran on, as when "two" of "one two" drops to a line by itself.
            var wrappedOnto = !EndsParagraph(text.Text, lines[i - 1]);
            Assert.False(
                wrappedOnto && EndsParagraph(text.Text, lines[i]) && !text.Text.AsSpan(start, length).Contains(' '),
                $"{node.Name} \"{text.Text}\" leaves a lone \"{text.Text.Substring(start, length)}\" on a paragraph's last line in {rect}");
        }

        // A word too long to break can be wider than the box even when the number of lines is
        // right, so widths are measured as well.
        foreach (var (start, length) in lines)
        {
            Assert.True(
                Measure(text.Text.AsSpan(start, length), FontSizeOf(node, text)) <= rect.Width + 0.5f,
                $"{node.Name} \"{text.Text.Substring(start, length)}\" is wider than its box {rect}");
        }
    }

    /// <summary>
    /// Looks at the character right after the line. In "Hi\nyou" the line (0, 2) is followed by the
    /// break at 2, and (3, 3) reaches the length of 6, so both end a paragraph; a line wrapped at a
    /// space does not.
    /// </summary>
    private static bool EndsParagraph(string text, (int Start, int Length) line) =>
        line.Start + line.Length >= text.Length || text[line.Start + line.Length] is '\n' or '\r';

    // The text's lines as the window lays them out, in canvas units.
    private static List<(int Start, int Length)> Lines(UiText text, UiRect rect)
    {
        // The same scaled size drives both the wrapping here and the width check in AssertFits, so
        // the two agree on how wide a line is.
        var size = FontSizeOf(text.SceneObject, text);
        var lines = new List<(int Start, int Length)>();
        TextLayout.Lines(text.ShownText, rect.Width, text.Wrap, characters => Measure(characters, size), lines);
        return lines;
    }

    /// <summary>
    /// UiText holds its size before scaling; multiplying by the element's scale brings it into the
    /// canvas units that GetCanvasRect uses.
    /// </summary>
    private static float FontSizeOf(SceneObject node, UiText text) =>
        text.FontSize * CanvasRenderer.ScaleOf(node.GetComponent<RectTransform>()!);

    /// <summary>
    /// An empty span is zero wide without asking the font. The spacing between letters depends on
    /// the size, so it has to be worked out from the same size as the letters.
    /// </summary>
    private static float Measure(ReadOnlySpan<char> characters, float size) =>
        characters.IsEmpty ? 0f : Raylib_cs.Raylib.MeasureTextEx(GameFont.Value, characters.ToString(), size, TextBlock.Spacing(size)).X;

    // The font the window draws with, measured without a window.
    private static readonly Lazy<Raylib_cs.Font> GameFont = new(() =>
        (FontAtlas.Rasterise() ?? throw new InvalidOperationException("The game's sans font (DejaVu Sans through fontconfig) is needed to measure its texts.")).Metrics());

    // The focus rings shown on the screen: the one round the button it opens on.
    private static List<SceneObject> Rings(SceneObject root)
    {
        var rings = new List<SceneObject>();
        void Visit(SceneObject node)
        {
            // Stops at a hidden node and goes no deeper, so a ring below a hidden button is not
            // counted.
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            if (node.Name == "FocusRing")
            {
                rings.Add(node);
            }

            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        Visit(root);
        return rings;
    }

    // The drawn pieces of the screen's scenery, if its canvas has any.
    private static List<(SceneObject Node, UiRect Rect)> SceneryUnder(SceneObject root)
    {
        // The screen's root may sit below the canvas, with the scenery beside it, so the search
        // climbs to the nearest Canvas first, or to the topmost object if there is none.
        var canvas = root;
        while (canvas.GetComponent<Canvas>() is null && canvas.Parent is not null)
        {
            canvas = canvas.Parent;
        }

        var pieces = new List<(SceneObject, UiRect)>();
        void Visit(SceneObject node)
        {
            if (node.GetComponent<UiImage>() is not null)
            {
                pieces.Add((node, node.GetComponent<RectTransform>()!.GetCanvasRect()));
            }

            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        if (canvas.FindChild(UiFactory.SceneryName) is { ActiveInHierarchy: true } scenery)
        {
            Visit(scenery);
        }

        return pieces;
    }

    // A text is on plain backdrop of its own when an opaque panel it lies in holds the whole of it.
    private static bool OnAPanelOfItsOwn(SceneObject node, UiRect rect)
    {
        // Climbs from the text's parent and stops before the canvas, whose own image doesn't count
        // as a panel. A see-through panel, or one that holds just part of the text, is passed over
        // and the climb goes on.
        for (var parent = node.Parent; parent is not null && parent.GetComponent<Canvas>() is null; parent = parent.Parent)
        {
            if (parent.GetComponent<UiImage>() is { Color.A: >= 1f } && parent.GetComponent<RectTransform>()!.GetCanvasRect() is var panel
                && panel.X <= rect.X + 0.5f && panel.Y <= rect.Y + 0.5f && rect.X + rect.Width <= panel.X + panel.Width + 0.5f && rect.Y + rect.Height <= panel.Y + panel.Height + 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    // A panel that holds buttons (a card, a tray) is laid out as one piece of the screen.
    private static bool HoldsAButton(SceneObject node)
    {
        // Looks at any depth but skips hidden children, so a panel whose buttons are all hidden is
        // not laid out on their account.
        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy && (child.GetComponent<UiButton>() is not null || HoldsAButton(child)))
            {
                return true;
            }
        }

        return false;
    }

    // The elements a player reads or presses: buttons, texts with something to say, the controls,
    // and the panels that hold buttons.
    private static List<(SceneObject Node, UiRect Rect)> LaidOut(SceneObject root)
    {
        var found = new List<(SceneObject, UiRect)>();
        void Visit(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            // A plain image is left out unless it holds a button, so decoration may lie under or
            // across other elements.
            var shown = node.GetComponent<UiButton>() is not null
                || node.GetComponent<UiText>() is { Text.Length: > 0 }
                || node.GetComponent<Joystick>() is not null
                || node.GetComponent<TouchPad>() is not null
                || node.GetComponent<Minimap>() is not null
                || (node.GetComponent<UiImage>() is not null && HoldsAButton(node));
            if (shown && node.GetComponent<RectTransform>() is { } rect)
            {
                found.Add((node, rect.GetCanvasRect()));
            }

            // Children are visited even below an element that was added, so a card and its buttons
            // are both in the list; the callers tell them apart from real overlaps through
            // Related.
            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        Visit(root);
        return found;
    }

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a, b) || IsWithin(b, a);

    /// <summary>
    /// Starts at the parent, so a node is not within itself. Siblings are not within each other
    /// either, which is why two buttons on one card are still compared.
    /// </summary>
    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Both axes must overlap by more than half a unit, so edges that touch don't count. If one box
    /// spans 0 to 100, a neighbour starting at 99.6 is clear of it and one starting at 99 is not.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

}
