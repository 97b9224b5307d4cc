// Why Mom does not stop on a door jamb: a rounded body meeting a square wall end just inside its
// own width only slides along the wall face, so a player aiming a little off a doorway walks on
// the spot against the jamb. Feelers cast ahead of her across her width and a little beyond say
// where the way is clear; when her way straight ahead is blocked and a short sidestep would put
// her middle past the obstacle's edge with open floor beyond, she steps that way as she walks, the
// way a person edges round a door frame. Once her middle is past the edge, her rounded body and
// the push-out carry her round it.
namespace FamilyErrands.Game.Characters;

public static class CornerSidestep
{
    /// <summary>Lateral distance between neighbouring feelers.</summary>
    public const float FeelerSpacing = 0.1f;

    /// <summary>Feelers on each side of the middle one; the middle one is at index <see cref="FeelersEachSide"/>.</summary>
    public const int FeelersEachSide = 9;

    public const int FeelerCount = (2 * FeelersEachSide) + 1;

    /// <summary>How far she will edge sideways round something in her way.</summary>
    public const float MostShift = 0.55f;

    // How far past the obstacle's edge her middle is taken: enough for the push-out to round the corner.
    private const int PastTheEdge = 1;

    /// <summary>Lateral offset of feeler <paramref name="index"/>, positive to her right.</summary>
    public static float OffsetOf(int index) => (index - FeelersEachSide) * FeelerSpacing;

    /// <summary>
    /// The sideways shift (positive to her right) that puts her middle just past what blocks her,
    /// with clear feelers from there out to her far side (<paramref name="bodyRadius"/>); zero when
    /// her way straight ahead (her whole width) is clear or no such shift is within
    /// <see cref="MostShift"/>. The shortest shift on <paramref name="preferredSide"/> (+1 right,
    /// -1 left) is taken when there is one; with no preference, the shortest either way.
    /// </summary>
    public static float LaneShift(ReadOnlySpan<bool> blocked, float bodyRadius, int preferredSide)
    {
        if (blocked.Length != FeelerCount)
        {
            throw new ArgumentException($"Expected {FeelerCount} feelers, got {blocked.Length}.", nameof(blocked));
        }

        var halfWidth = (int)MathF.Ceiling((bodyRadius / FeelerSpacing) - 0.01f);
        if (IsClear(blocked, FeelersEachSide - halfWidth, FeelersEachSide + halfWidth))
        {
            return 0f;
        }

        if (preferredSide != 0)
        {
            var preferred = ShortestShift(blocked, halfWidth, Math.Sign(preferredSide));
            return preferred != 0f ? preferred : ShortestShift(blocked, halfWidth, -Math.Sign(preferredSide));
        }

        var right = ShortestShift(blocked, halfWidth, 1);
        var left = ShortestShift(blocked, halfWidth, -1);
        return right == 0f || (left != 0f && -left < right) ? left : right;
    }

    private static float ShortestShift(ReadOnlySpan<bool> blocked, int halfWidth, int side)
    {
        var mostSteps = (int)MathF.Floor((MostShift / FeelerSpacing) + 0.01f);
        for (var steps = 1; steps <= mostSteps; steps++)
        {
            var middle = FeelersEachSide + (side * steps);
            var near = middle - (side * PastTheEdge);
            var far = middle + (side * halfWidth);
            if (far >= 0 && far < FeelerCount && IsClear(blocked, Math.Min(near, far), Math.Max(near, far)))
            {
                return side * steps * FeelerSpacing;
            }
        }

        return 0f;
    }

    private static bool IsClear(ReadOnlySpan<bool> blocked, int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            if (blocked[i])
            {
                return false;
            }
        }

        return true;
    }
}
