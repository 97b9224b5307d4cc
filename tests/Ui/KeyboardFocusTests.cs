// The menus without a mouse: each screen opens with its main button or its safe answer focused,
// ringed by a line that follows the button's shape (round or rounded), the arrows move the focus
// to the nearest button that way, Enter presses it, the play view keeps the arrows for walking,
// and a keyboard-only run goes from the menu into level 1, walks, and comes back to the menu
// through the pause menu.
using System.Numerics;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Drives the real menu screens with key presses alone and reads the result from the interface's
/// focus state, the "FocusRing" child of the focused button and the active scene. Most tests open
/// one screen through OpenScreen and tap keys, each tap being a frame down and a frame up; the last
/// one starts the whole game and plays a timed script into it. Sizes are compared as canvas
/// rectangles. The shared collection keeps xUnit from running these tests in parallel with others
/// in it.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class KeyboardFocusTests
{
    [Theory]
    [InlineData("Menu", "PlayButton")]
    [InlineData("Settings", "OnSettigClose")]
    [InlineData("QuitQuestion", "appQuitNoButton")]
    [InlineData("SelectLevel", "LevelButton1")]
    [InlineData("Story", "FinishButton")]
    [InlineData("Pause", "ResumeButton")]
    [InlineData("LevelComplete", "NextButton")]
    [InlineData("LevelFailed", "ReplayButton")]
    public void EachScreenOpensWithItsMainButtonFocusedAndRingedInView(string screen, string focused)
    {
        var (test, _) = OpenScreen.At(screen);
        var button = test.World.Ui.Focus.Focused;
        // The null-conditional lets a screen that opens with no focus fail here with the expected
        // name, instead of on a null reference below.
        Assert.Equal(focused, button?.SceneObject.Name);
        var ring = button!.SceneObject.FindChild("FocusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        var around = ring.GetComponent<RectTransform>()!.GetCanvasRect();
        var inside = button.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.True(around.X < inside.X && around.Y < inside.Y && around.Width > inside.Width && around.Height > inside.Height);
    }

    /// <summary>
    /// A null move judges the button the screen opens on; a key first moves the focus, so the menu
    /// is checked on two differently shaped buttons.
    /// </summary>
    [Theory]
    [InlineData("Menu", null)]
    [InlineData("Menu", Key.Down)]
    [InlineData("Settings", null)]
    public void TheFocusRingFollowsTheShapeOfTheButtonItMarks(string screen, Key? move)
    {
        // The menu opens on a rounded caption button; below it and on the settings card are round ones.
        var (test, _) = OpenScreen.At(screen);
        if (move is { } key)
        {
            test.Tap(key);
        }

        var button = test.World.Ui.Focus.Focused!;
        var inside = button.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        var radius = button.SceneObject.GetComponent<UiImage>()!.CornerRadius;
        var lines = button.SceneObject.FindChild("FocusRing")!.Children;
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            var image = line.GetComponent<UiImage>()!;
            var around = line.GetComponent<RectTransform>()!.GetCanvasRect();
            var away = (around.Width - inside.Width) / 2f;
            Assert.True(image.OutlineWidth > 0f, $"{line.Name} is drawn as a line round the button, not a filled block");
            Assert.True(away > image.OutlineWidth, $"{line.Name} keeps clear of the button");
            Assert.Equal(inside.Height + (2f * away), around.Height, 3);
            Assert.Equal(radius + away, image.CornerRadius, 3);
        }
    }

    [Fact]
    public void ArrowsMoveTheFocusToTheNearestButtonThatWayAndEnterPressesIt()
    {
        var (test, _) = OpenScreen.At("Menu");
        var steps = new List<string>();
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Up })
        {
            test.Tap(key);
            steps.Add(test.World.Ui.Focus.Focused!.SceneObject.Name);
        }

        // The walk starts on PlayButton, which has the focus when the menu opens, and the last Up
        // has to lead back to it.
        Assert.Equal(["PrivacyPolicyButton", "MoreGameButton", "RateUsButton", "PlayButton"], steps);
        test.Tap(Key.Left);
        test.Tap(Key.Down);
        test.Tap(Key.Left);
        Assert.Equal("settingButton", test.World.Ui.Focus.Focused!.SceneObject.Name);
        // Enter acts on whatever holds the focus, so the assert before it pins the button; opening
        // the settings card must also move the focus onto the card.
        test.Tap(Key.Enter);
        Assert.True(test.World.Find("settingContainer")!.ActiveInHierarchy);
        Assert.Equal("OnSettigClose", test.World.Ui.Focus.Focused!.SceneObject.Name);
    }

    [Fact]
    public void ThePlayViewKeepsNoFocusSoTheArrowsOnlyWalk()
    {
        var (test, _) = OpenScreen.At("Play");
        foreach (var key in new[] { Key.Up, Key.Right, Key.Enter })
        {
            test.Tap(key);
            Assert.Null(test.World.Ui.Focus.Focused);
        }

        Assert.Equal("MainGame", test.World.Scenes.ActiveScene.Name);
        // The panel may not be found at all while it is closed, and that counts as not active.
        Assert.False(test.World.Find("PausePanel")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void AKeyboardOnlyRunGoesFromTheMenuIntoLevelOneWalksAndComesBackToTheMenu()
    {
        // Adverts off: an interstitial is not one of the game's screens.
        var test = GameWorlds.Create(new GameConfig { AdsEnabled = false });
        var scenes = new List<string>();
        // Subscribed before the game starts, so the first scene loads are recorded too.
        test.World.Scenes.SceneLoaded += scene => scenes.Add(scene.Name);
        FamilyErrandsGame.Start(test.World);

        // The first column is the time in seconds at which a line takes effect. The three Enters
        // press play, the first level and the story's finish button; after the walk, Escape opens
        // the pause menu, and two Downs lead from its resume button to the one that returns to the
        // menu.
        const string Script = """
            11 key Enter
            14 key Enter
            19 key Enter
            21 hold W 2
            23.2 hold Right 0.4
            23.8 hold Up 1.5
            26 key Escape
            26.5 key Down
            27 key Down
            27.5 key Enter
            """;
        var player = new ScriptPlayer(test.World, InputScript.Parse(Script), _ => { });
        Vector3? mom = null;
        var walked = 0f;
        while (test.World.Time.UnscaledTime < 32)
        {
            // The order matters: BeginFrame clears the previous frame's key edges, so the script's
            // keys go in after it and before the tick that reads them.
            test.World.Input.BeginFrame();
            player.Apply(test.World.Time.UnscaledTime);
            test.World.Tick(1f / 60f);
            if (test.World.Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>() is { IsLive: true } level)
            {
                // Adds up the path walked frame by frame, only while the level is live. The first
                // live frame has no earlier position and adds 0, so where she is placed does not
                // count as walking.
                walked += mom is { } before ? Vector3.Distance(before, level.Player.Position) : 0f;
                mom = level.Player.Position;
            }
        }

        // Loading scenes in between are dropped by name, leaving the order of the screens a player
        // uses.
        Assert.Equal(["Menu", "SelectLevel", "MainGame", "Menu"], scenes.Where(name => !name.Contains("Loading", StringComparison.Ordinal)));
        Assert.True(walked > 2f, $"Mom walked {walked} m");
    }
}
