// A play recorded as a script replays exactly: pointer clicks on buttons, keys, a gamepad stick
// and the on-screen joystick dragged with the pointer, with the same frame time and seed, take
// Mom to the same spot with the same time left when the pause menu opens.
using System.Numerics;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Flow;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// The same game is run twice in fresh worlds: first driven by a scripted player while a recorder
/// writes the input down, then by that text alone. Play sets up the world and hands the driver a
/// watch callback to call after each tick, which notes the state when the pause panel first shows.
/// Both runs must use the same frame time and the same order within a frame, or they drift apart.
/// The shared collection keeps xUnit from running these tests beside others in it.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class InputRecorderTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void ARecordedPlayReplaysToTheSamePlaceWithTheSameTimeLeft()
    {
        var recording = new StringWriter();
        var (played, playedEnd) = Play((test, watch) =>
        {
            // The recorder is disposed as this driver returns, before the text is read. A failed
            // write fails the test at once instead of leaving a short script.
            using var recorder = InputRecorder.Start(test.World, new SideFileWriter("the recording", recording, line => Assert.Fail(line)), "test recording");
            var player = new Player(test, watch);
            player.Idle(11);
            player.Click("PlayButton");
            player.Idle(3);
            player.Tap(Key.Enter);
            player.Idle(5);
            player.Click("FinishButton");
            player.Idle(2);
            player.Stick(new Vector2(0.2f, 0.9f), 1.5);
            player.HoldKeys(1, Key.W, Key.D);
            player.Drag("joystick", new Vector2(-40f, -100f), 1.2);
            player.Stick(new Vector2(0.05f, 0.05f), 0.5);
            player.Tap(Key.Escape);
            player.Idle(1);
            player.Click("MainMenuButton");
            player.Idle(3);
        });

        var script = recording.ToString();
        // These make sure that clicks, keys and the stick were really written down, one sample of
        // each.
        Assert.Contains("click PlayButton", script, StringComparison.Ordinal);
        Assert.Contains("hold Enter", script, StringComparison.Ordinal);
        Assert.Contains("axis", script, StringComparison.Ordinal);
        var (replayed, replayedEnd) = Play((test, watch) =>
        {
            var player = new ScriptPlayer(test.World, InputScript.Parse(script), _ => { });
            // The script has to end by asking to quit, or this loop would not finish. The request
            // is looked at again after Apply because it may be made there, and then no further
            // frame is run.
            while (!test.World.QuitRequested)
            {
                test.World.Input.BeginFrame();
                player.Apply(test.World.Time.UnscaledTime);
                if (!test.World.QuitRequested)
                {
                    test.World.Tick(FrameTime);
                    watch();
                }
            }
        });

        // Two runs that never paused would both give null and compare equal, so null is ruled out
        // first.
        Assert.NotNull(played);
        // The time and position are compared exactly, without a tolerance, as the same input and
        // steps must give the same floats.
        Assert.True(played == replayed, $"played {played}, replayed {replayed} from\n{script}");
        Assert.Equal("Menu", playedEnd);
        Assert.Equal(playedEnd, replayedEnd);
    }

    // Runs a fresh game with adverts off; returns the time left and Mom's place when the pause menu
    // first showed, and the scene the run ended on.
    private static ((float TimeLeft, Vector3 Mom)? Paused, string End) Play(Action<TestWorld, Action> drive)
    {
        var test = GameWorlds.Create(new GameConfig { AdsEnabled = false });
        FamilyErrandsGame.Start(test.World);
        (float, Vector3)? paused = null;
        drive(test, () =>
        {
            // The first sighting is kept, and later frames with the panel open change nothing. A
            // missing panel, manager or level simply leaves the result null.
            if (paused is null && test.World.Find("PausePanel") is { ActiveInHierarchy: true }
                && test.World.Find(ObjectNames.ScriptManager)?.GetComponent<LevelManager>() is { } level)
            {
                paused = (level.MissionTime, level.Player.Position);
            }
        });
        return (paused, test.World.Scenes.ActiveScene.Name);
    }

    // A player at the keyboard, mouse and gamepad, one frame at a time.
    private sealed class Player(TestWorld test, Action watch)
    {
        private InputState Input => test.World.Input;

        /// <summary>
        /// Runs whole frames until the unscaled clock reaches the end, so a wait is rounded up to a
        /// frame. Keys, pointer and stick are left as they were, which is what lets the other
        /// methods hold them through it.
        /// </summary>
        public void Idle(double seconds)
        {
            var end = test.World.Time.UnscaledTime + seconds;
            while (test.World.Time.UnscaledTime < end)
            {
                Frame(_ => { });
            }
        }

        /// <summary>
        /// Press and release go into separate frames so that a tick sees each. The centre is worked
        /// out once beforehand, since the press may change what is on the screen.
        /// </summary>
        public void Click(string name)
        {
            var centre = Centre(name);
            Frame(input => input.SetPointer(centre, true));
            Frame(input => input.SetPointer(centre, false));
        }

        public void Tap(Key key)
        {
            Frame(input => input.SetKey(key, true));
            Frame(input => input.SetKey(key, false));
        }

        public void HoldKeys(double seconds, params Key[] keys)
        {
            Frame(input =>
            {
                foreach (var key in keys)
                {
                    input.SetKey(key, true);
                }
            });
            Idle(seconds);
            Frame(input =>
            {
                foreach (var key in keys)
                {
                    input.SetKey(key, false);
                }
            });
        }

        /// <summary>
        /// The stick is set between frames: the first idle frame is the first to see it, and its
        /// return to zero is first seen by whatever action comes next.
        /// </summary>
        public void Stick(Vector2 stick, double seconds)
        {
            Input.SetGamepadStick(stick);
            Idle(seconds);
            Input.SetGamepadStick(Vector2.Zero);
        }

        public void Drag(string name, Vector2 offset, double seconds)
        {
            var centre = Centre(name);
            Frame(input => input.SetPointer(centre, true));
            var end = test.World.Time.UnscaledTime + seconds;
            for (var step = 1; test.World.Time.UnscaledTime < end; step++)
            {
                // The pointer reaches the full offset in 20 frames and stays there: for an offset
                // of (-40, -100), step 5 is a quarter of the way, at (-10, -25).
                var along = MathF.Min(1f, step / 20f);
                Frame(input => input.SetPointer(centre + (offset * along), true));
            }

            Frame(input => input.SetPointer(centre + offset, false));
        }

        /// <summary>
        /// The rectangle is in canvas units, so its centre is scaled to the screen pixels the
        /// pointer uses. The named object must exist at that moment.
        /// </summary>
        private Vector2 Centre(string name) =>
            test.World.Find(name)!.GetComponent<RectTransform>()!.GetCanvasRect().Center * Canvas.ScaleFor(Input.ScreenSize);

        /// <summary>
        /// The replay loop keeps this same order: begin the frame, apply input, tick, watch.
        /// </summary>
        private void Frame(Action<InputState> act)
        {
            Input.BeginFrame();
            act(Input);
            test.World.Tick(FrameTime);
            watch();
        }
    }
}
