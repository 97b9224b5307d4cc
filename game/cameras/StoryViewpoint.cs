// Where the story camera may stand: a lens the story rig would take around Mom, kept only if
// nothing solid lies on the lines from her head, her middle and her arms either side to it (a
// little past it, so the lens is not pressed into a wall either): a door post seen past her
// middle could still cover an arm. The wanted turn is tried first, then turns further
// and further from it on either side, so her front wins wherever it is open; in a tight spot
// the rig comes closer (and opens its view as much) before it looks from behind.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Cameras;

public static class StoryViewpoint
{
    /// <summary>Heights above her feet of the points the lens must see: her head and her middle.</summary>
    public static readonly float[] SightHeights = [1.45f, 0.85f];

    /// <summary>Where her arms are seen: this high above her feet, this far either side across the line of sight.</summary>
    public const float ArmHeight = 1.15f;

    public const float ArmReach = 0.3f;

    private const float TurnStep = 20f;
    private const float LensClearance = 0.3f;
    private static readonly float[] DistanceShares = [1f, 0.75f, 0.55f];
    // Turns away from the wanted one, in degrees: near it at every distance first, then the rest.
    private static readonly (float Nearest, float Furthest)[] TurnBands = [(0f, 80f), (100f, 180f)];

    /// <summary>
    /// The lens of a rig that stands <paramref name="distance"/> behind <paramref name="mark"/> along
    /// the world yaw <paramref name="markYaw"/>, <paramref name="height"/> above it, as the eased
    /// follow rig does once it has settled.
    /// </summary>
    public static Vector3 Lens(Vector3 mark, float markYaw, float distance, float height)
    {
        var behind = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(new Vector3(0f, markYaw, 0f))) * distance;
        return mark - behind + new Vector3(0f, height, 0f);
    }

    /// <summary>
    /// The field of view, in degrees, that shows her as large from <paramref name="distance"/> as
    /// <paramref name="wantedFieldOfView"/> does from <paramref name="wantedDistance"/>: a closer
    /// lens opens wider, so her head stays in the picture.
    /// </summary>
    public static float FieldOfViewAt(float distance, float wantedDistance, float wantedFieldOfView)
    {
        var halfHeight = MathF.Tan(wantedFieldOfView * 0.5f * MathUtil.Deg2Rad) * wantedDistance;
        return 2f * MathF.Atan(halfHeight / distance) * MathUtil.Rad2Deg;
    }

    /// <summary>Whether nothing solid stands between <paramref name="lens"/> and her head, her middle or either arm.</summary>
    public static bool SeesHer(PhysicsWorld physics, Vector3 feet, Vector3 lens)
    {
        ArgumentNullException.ThrowIfNull(physics);
        foreach (var height in SightHeights)
        {
            if (!Clear(physics, feet + new Vector3(0f, height, 0f), lens))
            {
                return false;
            }
        }

        var across = Vector3.Cross(Vector3.UnitY, lens - feet) with { Y = 0f };
        if (across.LengthSquared() < 1e-8f)
        {
            return true;
        }

        var side = Vector3.Normalize(across) * ArmReach;
        var arms = feet + new Vector3(0f, ArmHeight, 0f);
        return Clear(physics, arms + side, lens) && Clear(physics, arms - side, lens);
    }

    private static bool Clear(PhysicsWorld physics, Vector3 point, Vector3 lens)
    {
        var toLens = lens - point;
        var length = toLens.Length();
        return length <= 1e-4f || !physics.Raycast(point, toLens, out _, length + LensClearance);
    }

    /// <summary>
    /// The first open shot: the world yaw for the mark and the rig's distance. With no open shot
    /// anywhere it keeps the wanted one.
    /// </summary>
    public static (float MarkYaw, float Distance) Choose(PhysicsWorld physics, Vector3 feet, Vector3 mark, float wantedYaw, float distance, float height)
    {
        foreach (var (nearest, furthest) in TurnBands)
        {
            foreach (var share in DistanceShares)
            {
                var tried = distance * share;
                for (var away = nearest; away <= furthest; away += TurnStep)
                {
                    if (Opens(physics, feet, mark, wantedYaw + away, tried, height))
                    {
                        return (MathUtil.Wrap360(wantedYaw + away), tried);
                    }

                    if (away is > 0f and < 180f && Opens(physics, feet, mark, wantedYaw - away, tried, height))
                    {
                        return (MathUtil.Wrap360(wantedYaw - away), tried);
                    }
                }
            }
        }

        return (MathUtil.Wrap360(wantedYaw), distance);
    }

    private static bool Opens(PhysicsWorld physics, Vector3 feet, Vector3 mark, float markYaw, float distance, float height) =>
        SeesHer(physics, feet, Lens(mark, markYaw, distance, height));
}
