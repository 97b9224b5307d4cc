// The touch pad says what it is (a turn icon and a hint) and gets out of the way of a player on
// the keyboard or a gamepad: it fades while they steer and comes back when the mouse moves over it
// or presses it, and nothing else brings it back.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Drives the turn pad with made-up input, frame by frame, and reads how far it has faded from
/// FadeWhileKeysSteer.Presence and the colours of its parts. Pad builds a small scene with the pad
/// in it and feeds input through Run, which calls the given action in each frame before the world
/// ticks. Held keys and pointer places carry over from one Run to the next, so the order of the
/// runs tells the story: rest the mouse, steer, let go, then bring the mouse back.
/// </summary>
public sealed class TouchPadFadeTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("key", true)]
    [InlineData("gamepad stick", true)]
    [InlineData("stick inside its dead zone", false)]
    [InlineData("mouse moving away from the pad", false)]
    public void ThePadFadesWhileKeysOrAGamepadSteer(string input, bool fades)
    {
        var pad = Pad.Build();
        pad.Run(0.5f, state =>
        {
            switch (input)
            {
                case "key":
                    state.SetKey(Key.W, true);
                    break;
                case "gamepad stick":
                    state.SetGamepadStick(new Vector2(0.8f, 0f));
                    break;
                case "stick inside its dead zone":
                    state.SetGamepadStick(new Vector2(Joystick.StickDeadZone / 2f, 0f));
                    break;
                default:
                    // Moves 3 to the left of the last place in each frame, so the mouse is in
                    // motion for the whole run.
                    state.SetPointer(state.PointerPosition + new Vector2(-3f, 0f), false);
                    break;
            }
        });

        Assert.Equal(fades ? 0f : 1f, pad.Fade.Presence);
        Assert.Equal(fades ? 0f : 0.18f, pad.Image("tcontainer").Color.A, 5);
        Assert.Equal(fades ? 0f : 0.6f, pad.Image("TurnIcon").Color.A, 5);
        Assert.Equal(fades ? 0f : 0.95f, pad.Hint.Color.A, 5);
    }

    [Theory]
    [InlineData("moves over it", true)]
    [InlineData("presses it", true)]
    [InlineData("moves elsewhere", false)]
    public void AFadedPadReturnsInFullOnlyWhenTheMouseComesToIt(string how, bool returns)
    {
        var pad = Pad.Build();
        var centre = pad.Centre;
        // For a press the mouse already rests on the pad while it fades, so the press itself is
        // what brings it back, not a move.
        var resting = how == "presses it" ? centre : new Vector2(200f, 200f);
        // The mouse is put in place before the key goes down, so its arrival can't be taken for a
        // move once the pad has faded.
        pad.Run(0.1f, state => state.SetPointer(resting, false));
        pad.Run(0.5f, state => state.SetKey(Key.Up, true));

        // The keys let go and the mouse resting where it was, the pad stays faded.
        pad.Run(0.5f, state => state.SetKey(Key.Up, false));
        Assert.Equal(0f, pad.Fade.Presence);

        // One frame holds the whole event; the next run feeds nothing, so the pad must go on
        // returning by itself while the mouse stays still.
        pad.Run(Frame, state => state.SetPointer(how == "moves elsewhere" ? new Vector2(260f, 240f) : centre, how == "presses it"));
        pad.Run(FadeWhileKeysSteer.FadeSeconds, _ => { });
        Assert.Equal(returns ? 1f : 0f, pad.Fade.Presence);
        Assert.Equal(Palette.Cream.WithAlpha(returns ? 0.18f : 0f), pad.Image("tcontainer").Color);
        Assert.Equal(TurnPad.Hint, pad.Hint.Text);
    }

    private sealed class Pad
    {
        private readonly TestWorld test;
        private readonly SceneObject root;

        private Pad(TestWorld test, SceneObject root)
        {
            this.test = test;
            this.root = root;
        }

        public FadeWhileKeysSteer Fade => root.GetComponent<FadeWhileKeysSteer>()!;

        public UiText Hint => root.FindChild("TurnHint")!.GetComponent<UiText>()!;

        public Vector2 Centre
        {
            get
            {
                var rect = root.GetComponent<RectTransform>()!.GetCanvasRect();
                return new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
            }
        }

        public static Pad Build()
        {
            // Filled in by the Scene function when the world builds its scene, and read once the
            // world has started and run a frame.
            SceneObject? pad = null;
            void Scene(Scene scene) => pad = TurnPad.Build(UiFactory.Canvas(scene, "GameCanvas"));
            var test = new TestWorld(("Test", Scene));
            test.World.Input.SetScreenSize(1920f, 1080f);
            test.World.Start();
            test.Frames(1, Frame);
            return new Pad(test, pad!);
        }

        /// <summary>
        /// The root's own name is answered with the root itself; other names are searched for below
        /// it.
        /// </summary>
        public UiImage Image(string name) =>
            (name == root.Name ? root : root.FindChild(name)!).GetComponent<UiImage>()!;

        /// <summary>Runs frames for <paramref name="seconds"/>, each fed by <paramref name="feed"/> after the frame's edges are cleared.</summary>
        public void Run(float seconds, Action<InputState> feed)
        {
            // Summed frames can land a hair short of the asked time and would add a frame; the
            // small margin prevents that, so 0.5 seconds is 30 frames and a single Frame is one.
            for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
            {
                // Has to come before the feed: cleared afterwards, a fresh press would be gone
                // before Tick could see it.
                test.World.Input.BeginFrame();
                feed(test.World.Input);
                test.World.Tick(Frame);
            }
        }
    }
}
