// Plays an input script into a world, before each frame: clicks by object name, key taps and holds,
// a stick position, screenshots (through the host) and quit.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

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
                if (!world.Ui.ClickByName(args[0]))
                {
                    world.Trace.Write($"script line {command.LineNumber}: no clickable button named '{args[0]}'");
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
                    float.Parse(args[0], CultureInfo.InvariantCulture),
                    float.Parse(args[1], CultureInfo.InvariantCulture));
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
                world.Input.SetKey(heldKeys[i].Key, false);
                heldKeys.RemoveAt(i);
            }
        }
    }
}
