// Whether Mom will come within reach of someone moving at a steady velocity over the next
// seconds, walking on along a way or standing where she is. Both autoplay players ask it: the
// route bot of the people it knows, a person of the people on the screen.
using System.Numerics;

namespace FamilyErrands.Game.Autoplay;

public static class ReachForecast
{
    private const float HorizonSeconds = 2f;
    private const float SampleSeconds = 0.1f;
    // The other's body radius, the reach of Mom's swinging hands and feet, and a margin for the
    // pilot's turns.
    private const float Clearance = 1.3f;

    /// <summary>Whether walking along <paramref name="path"/> from <paramref name="pathIndex"/> on at walking speed meets one of <paramref name="others"/>.</summary>
    public static bool WalkMeets(IReadOnlyList<(Vector3 Position, Vector3 Velocity)> others, Vector3 position, IReadOnlyList<Vector3> path, int pathIndex)
    {
        ArgumentNullException.ThrowIfNull(others);
        for (var t = 0f; t <= HorizonSeconds; t += SampleSeconds)
        {
            if (WithinReach(others, PathAhead.Spot(position, path, pathIndex, PathAhead.WalkSpeed * t), t))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether standing at <paramref name="position"/> meets one of <paramref name="others"/>.</summary>
    public static bool StandingMeets(IReadOnlyList<(Vector3 Position, Vector3 Velocity)> others, Vector3 position) =>
        FirstMetStanding(others, position) >= 0;

    /// <summary>Which of <paramref name="others"/> reaches Mom first while she stands at <paramref name="position"/>; -1 for none.</summary>
    public static int FirstMetStanding(IReadOnlyList<(Vector3 Position, Vector3 Velocity)> others, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(others);
        for (var t = 0f; t <= HorizonSeconds; t += SampleSeconds)
        {
            for (var i = 0; i < others.Count; i++)
            {
                if (Reaches(others[i], position, t))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    // By index: a foreach over the list as an interface boxes its enumerator, once per sample of every frame.
    private static bool WithinReach(IReadOnlyList<(Vector3 Position, Vector3 Velocity)> others, Vector3 spot, float seconds)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (Reaches(others[i], spot, seconds))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Reaches((Vector3 Position, Vector3 Velocity) other, Vector3 spot, float seconds)
    {
        var offset = other.Position + (other.Velocity * seconds) - spot;
        return (offset.X * offset.X) + (offset.Z * offset.Z) < Clearance * Clearance;
    }
}
