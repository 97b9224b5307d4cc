// A frame is written down before it is drawn: the game's still screens settle to one look, which
// the window need not draw again, and any change a player could see makes the look differ.
using System.Numerics;
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Feeds worlds to ScreenLook and checks when it reports a difference. The nested Look ties one
/// world to one ScreenLook and one RenderList; each call to Changed collects the world afresh and
/// compares it with what the call before recorded, so asking also moves the baseline on. A test
/// therefore takes its baseline first, through SettlesWithin or a bare Changed, then alters the
/// world and asks again. The worlds come from OpenScreen, which opens a named screen of the game,
/// or from Card, a small scene built here.
/// </summary>
public sealed class ScreenLookTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // Ten seconds of frames is longer than any screen's opening fade or bounce.
    private const int FramesToSettle = 500;

    [Theory]
    [InlineData("Menu", Key.Down)]
    [InlineData("Settings", Key.Down)]
    [InlineData("QuitQuestion", Key.Left)]
    [InlineData("SelectLevel", Key.Right)]
    [InlineData("LevelComplete", Key.Left)]
    [InlineData("LevelFailed", Key.Right)]
    public void AStillScreenSettlesAndAKeyThatMovesTheFocusChangesIt(string screen, Key key)
    {
        var (test, _) = OpenScreen.At(screen, Width, Height);
        var look = new Look(test.World);

        Assert.True(look.SettlesWithin(FramesToSettle), $"{screen} kept changing for {FramesToSettle} frames");
        test.KeyFrame(key, isDown: true);
        test.KeyFrame(key, isDown: false);
        Assert.True(look.Changed() || look.Changed(), $"moving the focus on {screen} left its look as it was");
    }

    [Fact]
    public void BehindThePauseMenuOnlyTheThreeDeeMoves()
    {
        var (test, _) = OpenScreen.At("Pause", Width, Height);
        var look = new Look(test.World);
        // The answer is dropped on purpose: this call only records the opening frame, so that
        // frame 0 of the loop has something to be compared with.
        look.Changed();

        // The delivery point's disc breathes on the real clock while the game's clock stands.
        for (var frame = 0; frame < 30; frame++)
        {
            test.Frames(1);
            // OnlyTheSceneChanged speaks of the latest update, so Changed has to run first; the
            // left-to-right order of the condition sees to that.
            Assert.True(!look.Changed() || look.OnlyTheSceneChanged, $"the pause menu's UI changed at frame {frame}");
        }

        test.KeyFrame(Key.Down, isDown: true);
        // Both halves matter: the moved focus must be noticed, and it must not be put down to the
        // 3D alone.
        Assert.True(look.Changed() && !look.OnlyTheSceneChanged);
    }

    [Fact]
    public void TheStoryChangesWhileItTypes()
    {
        var (test, _) = OpenScreen.At("Story", Width, Height);
        var look = new Look(test.World);

        var changes = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            test.Frames(1);
            changes += look.Changed() ? 1 : 0;
        }

        // The bar is half of the frames, so a frame in which no new letter appears does not fail
        // the test.
        Assert.True(changes >= 5, $"only {changes} of 10 typing frames changed the look");
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("letters shown")]
    [InlineData("words")]
    [InlineData("switched off")]
    [InlineData("moved")]
    [InlineData("pressed")]
    [InlineData("faded")]
    [InlineData("screen size")]
    [InlineData("camera")]
    public void EveryChangeAPlayerCouldSeeChangesTheLook(string change)
    {
        var test = Card();
        var look = new Look(test.World);
        // Once two frames in a row look the same, a difference found at the end can come only from
        // the change made below, even in the cases that tick the world once more.
        Assert.True(look.SettlesWithin(5));

        var card = test.World.Find("Card")!;
        var label = test.World.Find("Label")!.GetComponent<UiText>()!;
        var width = Width;
        switch (change)
        {
            case "colour":
                card.GetComponent<UiImage>()!.Color = new Color(0.9f, 0.1f, 0.1f);
                break;
            case "letters shown":
                // The text itself stays "Hello" and only the number of letters shown differs, so a
                // look that recorded the words alone would miss it.
                label.ShownLength = 3;
                break;
            case "words":
                label.Text = "Goodbye";
                break;
            case "switched off":
                card.SetActive(false);
                break;
            case "moved":
                card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(10f, 0f);
                break;
            case "pressed":
                // The pointer is given in pixels, here (640, 360) in the middle of the screen,
                // over the card. Setting it only changes the input; the tick after it lets the
                // button respond.
                test.World.Input.SetPointer(new Vector2(Width / 2f, Height / 2f), isHeld: true);
                test.World.Tick(0.02f);
                break;
            case "faded":
                test.World.Fader.FadeTo("Card", Color.Black, 2f);
                // The tick covers 0.02 of the fade's 2 seconds, a hundredth of its time, so even
                // the faintest start of a fade has to count as a change.
                test.World.Tick(0.02f);
                break;
            case "screen size":
                // The world is left alone and only the width handed to the look drops to 1279, so
                // the size must be part of what is compared.
                width = Width - 1;
                break;
            case "camera":
                test.World.Find("Camera")!.Transform.Position += new Vector3(0f, 0.01f, 0f);
                break;
        }

        Assert.True(look.Changed(width), $"the card's look stayed the same when {change}");
        // The camera moves the 3D and nothing on the canvas, so it is the one case where the flag
        // must be true; for the other eight it must be false.
        Assert.Equal(change == "camera", look.OnlyTheSceneChanged);
    }

    [Fact]
    public void WritingDownAFrameInPlayAllocatesNothing()
    {
        var (test, _) = OpenScreen.At("Play", Width, Height);
        var look = new Look(test.World);
        // Two unmeasured calls come first, so that storage which grows on first use is not
        // counted. The world does not tick while measuring, so the same frame is written down each
        // time.
        look.Changed();
        look.Changed();

        Assert.Equal(0, Allocations.SteadyBytes(() => look.Changed()));
    }

    [Fact]
    public void TheSameWordsSetAgainLookTheSame()
    {
        var test = Card();
        var look = new Look(test.World);
        Assert.True(look.SettlesWithin(5));

        var label = test.World.Find("Label")!.GetComponent<UiText>()!;
        // Joining the halves at run time makes a new string equal to the "Hello" already there, so
        // the look has to go by the letters and not by which string object holds them.
        label.Text = string.Concat("Hel", "lo");

        Assert.False(look.Changed());
    }

    // A camera over an empty street and a canvas with one button-card and its label.
    private static TestWorld Card()
    {
        static void Build(Scene scene)
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            var card = scene.World.CreateObject("Card", canvas);
            card.AddComponent<RectTransform>().SizeDelta = new Vector2(600f, 300f);
            card.AddComponent<UiImage>().Color = new Color(0.2f, 0.4f, 0.8f);
            card.AddComponent<UiButton>();
            var label = scene.World.CreateObject("Label", card);
            label.AddComponent<RectTransform>().Stretch();
            label.AddComponent<UiText>().Text = "Hello";
        }

        var test = new TestWorld(("Card", Build));
        // The size is set before Start so that the scene's first frames already run at the size
        // Look passes on by default.
        test.World.Input.SetScreenSize(Width, Height);
        test.World.Start();
        test.Frames(2);
        return test;
    }

    private sealed class Look(World world)
    {
        private readonly ScreenLook look = new();
        /// <summary>
        /// One list serves every call; a new one each time would itself allocate and break the test
        /// that expects zero bytes.
        /// </summary>
        private readonly RenderList list = new();

        public bool OnlyTheSceneChanged => look.OnlyTheSceneChanged;

        public bool Changed(int width = Width)
        {
            list.Collect(world);
            return look.Update(list, width, Height);
        }

        /// <summary>
        /// Records a baseline, then ticks until a frame looks like the one before it. That frame
        /// stays as the baseline for the caller's next Changed. With zero frames nothing is
        /// compared and the answer is false.
        /// </summary>
        public bool SettlesWithin(int frames)
        {
            Changed();
            for (var frame = 0; frame < frames; frame++)
            {
                world.Input.BeginFrame();
                world.Tick(1f / 60f);
                if (!Changed())
                {
                    return true;
                }
            }

            return false;
        }
    }
}
