// Writes what the player does as an input script: buttons clicked with the pointer by name, key
// presses as holds lasting until the frame the key came up, and the stick (the on-screen
// joystick dragged, or a gamepad's stick) as axis and release lines. Each line carries the time
// the script player reads before that frame, so with the same fixed frame time and seed the
// script replays the play frame by frame. Lines are written as they become known, the header at
// the start (a game killed before any input still leaves how to replay it); a hold is written
// when its key comes up, and the script reader puts lines in time order. The file is a side file:
// a write that fails ends the recording, not the game.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Hosting;

public sealed class InputRecorder : IFrameEndStep, IDisposable
{
    // The window's own keys (frame times overlay, fullscreen) are not part of a play.
    private static readonly Key[] Recorded = [.. Enum.GetValues<Key>().Where(key => key is not Key.F3 and not Key.F11)];

    private readonly World world;
    private readonly SideFileWriter output;
    private readonly List<Joystick> joysticks = [];
    private readonly double?[] pressedAt = new double?[Enum.GetValues<Key>().Length];
    private double frameTime;
    private double previousFrameTime;
    private Vector2? stick;

    private InputRecorder(World world, SideFileWriter output)
    {
        this.world = world;
        this.output = output;
        world.Ui.PointerClicked += OnPointerClicked;
    }

    /// <summary>Starts recording <paramref name="world"/>'s input into <paramref name="output"/>, which the recorder then owns.</summary>
    public static InputRecorder Start(World world, SideFileWriter output, string header)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(output);
        var recorder = new InputRecorder(world, output);
        foreach (var line in header.Split('\n'))
        {
            output.Write("# " + line);
        }

        world.Subsystems.Add(recorder);
        return recorder;
    }

    void IFrameEndStep.EndFrame()
    {
        RecordKeys();
        RecordStick();
        previousFrameTime = frameTime;
        frameTime = world.Time.UnscaledTime;
    }

    /// <summary>Ends the holds still down, ends the script where the play ended, and closes the output.</summary>
    public void Dispose()
    {
        world.Ui.PointerClicked -= OnPointerClicked;
        foreach (var key in Recorded)
        {
            if (pressedAt[(int)key] is { } start)
            {
                WriteHold(key, start, frameTime);
            }
        }

        Write(frameTime, "quit");
        output.Dispose();
    }

    private void OnPointerClicked(UiButton button) => Write(frameTime, "click " + button.SceneObject.Name);

    private void RecordKeys()
    {
        // As the keys went on the devices, under an advert too: the replay's advert takes them alike.
        var input = world.Input;
        foreach (var key in Recorded)
        {
            if (input.DeviceWasPressed(key))
            {
                pressedAt[(int)key] = frameTime;
            }
            else if (input.DeviceWasReleased(key) && pressedAt[(int)key] is { } start)
            {
                // Up in this frame: the hold ends between the last frame it was down and this one.
                WriteHold(key, start, (previousFrameTime + frameTime) / 2.0);
                pressedAt[(int)key] = null;
            }
        }
    }

    // What the joystick would follow in a replay: a drag wins, then the movement keys (recorded
    // as keys; held ones the game does not see yet do not count, as for the joystick), then a
    // gamepad's stick outside its dead zone.
    private void RecordStick()
    {
        Vector2? now = null;
        joysticks.Clear();
        world.FindAll(joysticks);
        foreach (var joystick in joysticks)
        {
            if (joystick.IsDragged && joystick.Radius > 0f)
            {
                now = new Vector2(joystick.ThumbOffset.X, -joystick.ThumbOffset.Y) / joystick.Radius;
            }
        }

        var input = world.Input;
        if (now is null && !MovementKeyHeld(input) && input.GamepadStick.Length() > Joystick.StickDeadZone)
        {
            now = input.GamepadStick;
        }

        if (now == stick)
        {
            return;
        }

        Write(frameTime, now is { } axes ? $"axis {Number(axes.X)} {Number(axes.Y)}" : "release");
        stick = now;
    }

    private static bool MovementKeyHeld(InputState input) =>
        input.IsHeld(Key.W) || input.IsHeld(Key.A) || input.IsHeld(Key.S) || input.IsHeld(Key.D)
        || input.IsHeld(Key.Up) || input.IsHeld(Key.Down) || input.IsHeld(Key.Left) || input.IsHeld(Key.Right);

    private void WriteHold(Key key, double start, double until) =>
        Write(start, $"hold {key} {(until - start).ToString("R", CultureInfo.InvariantCulture)}");

    private void Write(double at, string action)
    {
        output.Write(at.ToString("R", CultureInfo.InvariantCulture) + " " + action);
    }

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
