// Plays an input script into a world, before each frame: clicks by object name, key taps and holds,
// a stick position, screenshots (through the host) and quit.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Hosting;

public sealed class ScriptPlayer
{
    private readonly World world;
    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Action<string> takeScreenshot;
    private readonly List<(Key Key, double Until)> heldKeys = [];
    private int next;

    public ScriptPlayer(World world, IReadOnlyList<ScriptCommand> commands, Action<string> takeScreenshot)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(commands);
        ArgumentNullException.ThrowIfNull(takeScreenshot);
        this.world = world;
        this.commands = commands;
        this.takeScreenshot = takeScreenshot;
    }

    public bool IsFinished => next >= commands.Count && heldKeys.Count == 0;

    /// <summary>Applies every command due at <paramref name="now"/> (unscaled seconds since start).</summary>
    public void Apply(double now)
    {
        ReleaseExpiredKeys(now);
        while (next < commands.Count && commands[next].At <= now)
        {
            Run(commands[next++], now);
        }
    }

    private void Run(ScriptCommand command, double now)
    {
        var args = command.Arguments;
        switch (command.Action)
        {
            case ScriptAction.Click:
                if (!world.Ui.QueueClickByName(args[0]))
                {
                    world.Trace.Write($"script line {command.LineNumber}: no clickable button named {LogText.Quoted(args[0])}");
                }

                break;
            case ScriptAction.Key:
                Hold(InputScript.ParseKey(args[0], command.LineNumber), now);
                break;
            case ScriptAction.Hold:
                Hold(InputScript.ParseKey(args[0], command.LineNumber), now + InputScript.Number(args[1], command.LineNumber));
                break;
            case ScriptAction.Axis:
                world.Input.ScriptAxis = new Vector2(
                    InputScript.AxisValue(args[0], command.LineNumber),
                    InputScript.AxisValue(args[1], command.LineNumber));
                break;
            case ScriptAction.Release:
                world.Input.ScriptAxis = null;
                break;
            case ScriptAction.Screenshot:
                takeScreenshot(args[0]);
                break;
            case ScriptAction.Quit:
                world.RequestQuit();
                break;
        }
    }

    // A tap is held until the next frame so the game sees both the press and the release.
    private void Hold(Key key, double until)
    {
        world.Input.SetKey(key, true);
        heldKeys.Add((key, until));
    }

    private void ReleaseExpiredKeys(double now)
    {
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (heldKeys[i].Until < now)
            {
                var key = heldKeys[i].Key;
                heldKeys.RemoveAt(i);
                // A tap inside a longer hold of the same key must not end that hold.
                if (!IsStillHeld(key))
                {
                    world.Input.SetKey(key, false);
                }
            }
        }
    }

    private bool IsStillHeld(Key key)
    {
        foreach (var (heldKey, _) in heldKeys)
        {
            if (heldKey == key)
            {
                return true;
            }
        }

        return false;
    }
}
