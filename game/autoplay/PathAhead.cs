// Where the bot will be if it walks on along its path: the spot a given distance ahead, measured
// along the path's legs on the floor. The watches use it to compare walking on with standing still.
using System.Numerics;

namespace FamilyErrands.Game.Autoplay;

public static class PathAhead
{
    /// <summary>The player's full forward speed.</summary>
    public const float WalkSpeed = 2f;

    public static Vector3 Spot(Vector3 position, IReadOnlyList<Vector3> path, int pathIndex, float distance)
    {
        ArgumentNullException.ThrowIfNull(path);
        var from = position;
        for (var i = pathIndex; i < path.Count; i++)
        {
            var leg = path[i] - from;
            leg.Y = 0f;
            var length = leg.Length();
            if (length >= distance)
            {
                return from + (leg * (distance / MathF.Max(length, 1e-6f)));
            }

            distance -= length;
            from = new Vector3(path[i].X, from.Y, path[i].Z);
        }

        return from;
    }
}
