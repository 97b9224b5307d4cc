// Debug rays and lines the game draws for its developers; the window shows them while the debug
// overlay is on. One list per world, reached through DebugLines.For(world). Nothing is kept while
// no one shows the lines, so headless runs do not pile them up.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class DebugLines
{
    private readonly World world;
    private readonly List<DebugLine> lines = [];
    private readonly Predicate<DebugLine> isOver;

    private DebugLines(World world)
    {
        this.world = world;
        isOver = line => line.ShownUntil <= world.Time.Time;
    }

    /// <summary>Set by whoever draws the lines; while false, new lines are dropped.</summary>
    public bool IsShown
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                lines.Clear();
            }
        }
    }

    public IReadOnlyList<DebugLine> Lines => lines;

    public static DebugLines For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet<DebugLines>(out var debugLines))
        {
            debugLines = new DebugLines(world);
            world.Services.Register(debugLines);
        }

        return debugLines;
    }

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/> (its length is the ray's), kept for <paramref name="seconds"/> of scaled time.</summary>
    public void DrawRay(Vector3 origin, Vector3 direction, Color color, float seconds = 0f) =>
        DrawLine(origin, origin + direction, color, seconds);

    public void DrawLine(Vector3 from, Vector3 to, Color color, float seconds = 0f)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A debug line lasts zero or more seconds.");
        }

        if (IsShown)
        {
            lines.Add(new DebugLine(from, to, color, world.Time.Time + seconds));
        }
    }

    /// <summary>Drops lines whose time is over; lines of zero seconds live through one drawn frame.</summary>
    public void RemoveExpired() => lines.RemoveAll(isOver);
}
