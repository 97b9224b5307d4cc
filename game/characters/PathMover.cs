// Drives its object along a line of waypoints at a steady speed, facing the way it goes, and
// brakes to a stop at the last one: level 2's bus rolling in to its stop. It runs on scaled time,
// so a paused game stops it where it is.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Characters;

public sealed class PathMover : Behaviour
{
    // Braking never quite stops it short of the last waypoint.
    private const float CreepFraction = 0.12f;

    public Vector3[] Waypoints = [];

    public float Speed = 8f;

    /// <summary>How far before the last waypoint it starts to slow down.</summary>
    public float BrakingDistance = 6f;

    private int next;

    public bool Arrived => next >= Waypoints.Length;

    protected override void OnUpdate()
    {
        if (Arrived)
        {
            return;
        }

        var step = Speed * Math.Clamp(RemainingDistance() / MathF.Max(BrakingDistance, 1e-3f), CreepFraction, 1f) * Time.DeltaTime;
        while (step > 0f && !Arrived)
        {
            var toNext = Waypoints[next] - Transform.Position;
            var length = toNext.Length();
            if (length > 1e-4f)
            {
                Transform.Rotation = MathUtil.LookRotation(new Vector3(toNext.X, 0f, toNext.Z), Vector3.UnitY);
            }

            if (step < length)
            {
                Transform.Position += toNext * (step / length);
                return;
            }

            Transform.Position = Waypoints[next];
            step -= length;
            next++;
        }
    }

    private float RemainingDistance()
    {
        var total = Vector3.Distance(Transform.Position, Waypoints[next]);
        for (var i = next + 1; i < Waypoints.Length; i++)
        {
            total += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
        }

        return total;
    }
}
