// The feelers CornerSidestep reads: rays straight ahead of a walking body at knee height, spread
// across its width and a little beyond. Once something is within a short reach of her front, a
// feeler counts as blocked when it meets something no deeper than a little past that nearest hit:
// a wall met at an angle blocks them all, while the feelers that pass a wall's end, into a doorway
// and the room beyond, stay clear. Two rays sideways first find walls right beside her, since a
// feeler that starts inside a wall cannot see it. Rays starting inside her own body pass out of it
// unseen, and triggers are ignored, so only what she would bump into counts.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Characters;

public sealed class CornerFeelers
{
    // Under the lowest beds and tables' tops, over the floor's thresholds.
    private const float Height = 0.35f;

    // How far beyond her front something must be before it counts as in her way.
    private const float Reach = 0.3f;

    // How much deeper than the nearest hit a feeler's hit still belongs to the same thing; a 15 degree
    // slant across the feelers' whole spread stays well inside it, a doorway's depth does not.
    private const float SameSurface = 0.5f;

    // Marks a feeler that starts inside a wall beside her.
    private const float Beside = -1f;

    private readonly bool[] blocked = new bool[CornerSidestep.FeelerCount];
    private readonly float[] distances = new float[CornerSidestep.FeelerCount];

    /// <summary>Which feelers meet something for a body of <paramref name="radius"/> at <paramref name="body"/> walking along its forward; none when nothing is within reach.</summary>
    public ReadOnlySpan<bool> Cast(PhysicsWorld physics, Transform body, float radius)
    {
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(body);
        var forward = Flat(body.Forward);
        var right = Flat(body.Right);
        var origin = body.Position + new Vector3(0f, Height, 0f);
        var widest = CornerSidestep.FeelersEachSide * CornerSidestep.FeelerSpacing;
        var clearRight = physics.Raycast(origin, right, out var rightHit, widest) ? rightHit.Distance : float.MaxValue;
        var clearLeft = physics.Raycast(origin, -right, out var leftHit, widest) ? leftHit.Distance : float.MaxValue;
        var nearest = float.MaxValue;
        for (var i = 0; i < distances.Length; i++)
        {
            var offset = CornerSidestep.OffsetOf(i);
            var beside = offset >= 0f ? offset >= clearRight : -offset >= clearLeft;
            distances[i] = beside ? Beside
                : physics.Raycast(origin + (right * offset), forward, out var hit, radius + Reach + SameSurface) ? hit.Distance
                : float.MaxValue;
            nearest = beside ? nearest : MathF.Min(nearest, distances[i]);
        }

        var inReach = nearest <= radius + Reach;
        for (var i = 0; i < blocked.Length; i++)
        {
            blocked[i] = inReach && (distances[i] == Beside || distances[i] <= nearest + SameSurface);
        }

        return blocked;
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
}
