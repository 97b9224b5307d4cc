// String pulling: the shortest line through a corridor of portals, bending only at portal ends.
using System.Numerics;

namespace FamilyErrands.Engine.Navigation;

internal static class Funnel
{
    /// <summary>
    /// Appends the corners from <paramref name="start"/> to <paramref name="goal"/> through the
    /// portals (left/right as seen walking), goal included, start excluded. Corner heights come
    /// from the portals; <paramref name="goalHeight"/> ends the path.
    /// </summary>
    public static void Pull(Vector2 start, Vector2 goal, float goalHeight, List<NavPortal> corridor, List<Vector3> corners)
    {
        var firstCorner = corners.Count;
        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = -1, rightIndex = -1;
        var count = corridor.Count;
        for (var i = 0; i <= count; i++)
        {
            var newLeft = i < count ? corridor[i].Left : goal;
            var newRight = i < count ? corridor[i].Right : goal;

            if (Cross(apex, right, newRight) >= 0f)
            {
                if (apex == right || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    corners.Add(new Vector3(apex.X, HeightOf(corridor, leftIndex, goalHeight), apex.Y));
                    i = leftIndex;
                    right = apex;
                    rightIndex = leftIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (apex == left || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    corners.Add(new Vector3(apex.X, HeightOf(corridor, rightIndex, goalHeight), apex.Y));
                    i = rightIndex;
                    left = apex;
                    leftIndex = rightIndex;
                }
            }
        }

        var last = corners.Count > firstCorner ? corners[^1] : new Vector3(float.NaN);
        if (last.X != goal.X || last.Z != goal.Y)
        {
            corners.Add(new Vector3(goal.X, goalHeight, goal.Y));
        }
    }

    private static float HeightOf(List<NavPortal> corridor, int index, float goalHeight) =>
        index >= 0 && index < corridor.Count ? corridor[index].Height : goalHeight;

    /// <summary>Positive when <paramref name="c"/> lies left of the ray a to b (x right, z up the page).</summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
