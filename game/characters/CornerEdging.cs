// Mom's edging round corners as she walks: each forward step asks the feelers whether a short
// sidestep would take her past the wall end or furniture corner in her way (CornerSidestep) and
// takes it, at most as far sideways as forward in a frame, so she edges round and never jumps.
// She keeps to the side she has lately been moving toward when it has a way past: turning in a
// doorway swings her front onto the jamb, and the way on is the way she was going, not back into
// the room.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Game.Characters;

public sealed class CornerEdging
{
    // Seconds over which her recent travel is remembered.
    private const float TravelMemorySeconds = 1f;

    // Sideways travel slower than this (a tenth of her walk) is drift, not a way she was going.
    private const float SidewaysTravel = 0.2f;

    private readonly CornerFeelers feelers = new();
    private Vector3 travel;
    private Vector3 lastPosition;
    private bool followed;

    /// <summary>Notes where <paramref name="body"/> went since the last frame, push-outs included; once a frame.</summary>
    public void Follow(Transform body, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(body);
        var position = body.Position;
        if (followed && deltaTime > 0f)
        {
            var velocity = new Vector3(position.X - lastPosition.X, 0f, position.Z - lastPosition.Z) / deltaTime;
            travel = Vector3.Lerp(travel, velocity, MathF.Min(1f, deltaTime / TravelMemorySeconds));
        }

        lastPosition = position;
        followed = true;
    }

    /// <summary>Moves <paramref name="body"/> sideways round what blocks a forward <paramref name="step"/> it has just taken.</summary>
    public void EdgeRound(World world, Transform body, float step)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(body);
        if (step <= 0f || body.Owner.GetComponent<CapsuleCollider>() is not { Enabled: true } capsule)
        {
            return;
        }

        var right = body.Right;
        var sideways = (travel.X * right.X) + (travel.Z * right.Z);
        var preferredSide = MathF.Abs(sideways) < SidewaysTravel ? 0 : MathF.Sign(sideways);
        var shift = CornerSidestep.LaneShift(feelers.Cast(PhysicsWorld.Of(world), body, capsule.Radius), capsule.Radius, preferredSide);
        if (shift != 0f)
        {
            body.Translate(new Vector3(MathF.Sign(shift) * MathF.Min(MathF.Abs(shift), step), 0f, 0f));
        }
    }
}
