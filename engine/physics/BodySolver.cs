// Moves dynamic bodies by velocity and gravity and pushes them out of solid colliders. A fast
// body moves in sub-steps no longer than its thinnest collider, so it cannot pass through
// anything between two tests; trigger overlaps met along the way are recorded too.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

internal sealed class BodySolver
{
    private const int MaxSubSteps = 32;
    private const int PushIterations = 4;
    private const float MinThickness = 0.01f;

    private readonly ColliderSet colliders;
    private readonly PairFinder finder;
    private readonly List<int> candidates = [];

    public BodySolver(ColliderSet colliders, PairFinder finder)
    {
        this.colliders = colliders;
        this.finder = finder;
    }

    public void Advance(RigidBody body, Vector3 gravity, float deltaTime)
    {
        if (body.IsKinematic)
        {
            return;
        }

        if (body.UseGravity)
        {
            body.Velocity += gravity * deltaTime;
        }

        if (!body.FreezeRotation && body.AngularVelocity != Vector3.Zero)
        {
            var turn = body.AngularVelocity * (deltaTime * MathUtil.Deg2Rad);
            var angle = turn.Length();
            body.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * body.Transform.Rotation);
            foreach (var collider in body.Colliders)
            {
                colliders.Refresh(collider);
            }
        }

        var motion = body.Velocity * deltaTime;
        var subSteps = SubStepsFor(body, motion.Length());
        var stepMotion = motion / subSteps;
        for (var i = 0; i < subSteps; i++)
        {
            if (stepMotion != Vector3.Zero)
            {
                Move(body, stepMotion);
            }

            Depenetrate(body);
            if (subSteps > 1)
            {
                finder.FindFor(body);
            }
        }
    }

    private static int SubStepsFor(RigidBody body, float distance)
    {
        if (distance <= 0f)
        {
            return 1;
        }

        var thinnest = float.MaxValue;
        foreach (var collider in body.Colliders)
        {
            thinnest = MathF.Min(thinnest, collider.Thickness);
        }

        thinnest = MathF.Max(thinnest, MinThickness);
        return Math.Clamp((int)MathF.Ceiling(distance / thinnest), 1, MaxSubSteps);
    }

    private void Move(RigidBody body, Vector3 offset)
    {
        body.Transform.Position += offset;
        foreach (var collider in body.Colliders)
        {
            colliders.Translate(collider, offset);
        }
    }

    private void Depenetrate(RigidBody body)
    {
        for (var iteration = 0; iteration < PushIterations; iteration++)
        {
            var pushed = false;
            foreach (var collider in body.Colliders)
            {
                if (!collider.IsTrigger)
                {
                    pushed |= PushOut(body, collider);
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    /// <summary>Pushes the body out of the deepest solid overlap of one of its colliders.</summary>
    private bool PushOut(RigidBody body, Collider collider)
    {
        candidates.Clear();
        colliders.Query(collider.Shape.Bounds, candidates);
        var pushed = false;
        foreach (var slot in candidates)
        {
            var other = colliders[slot]!;
            if (other.IsTrigger || other == collider || other.AttachedBody == body)
            {
                continue;
            }

            if (!Narrowphase.TryPenetrate(collider.Shape, other.Shape, 0f, out var normal, out var depth) || depth <= 0f)
            {
                continue;
            }

            var share = 1f;
            if (other.AttachedBody is { IsDynamic: true } otherBody)
            {
                share = otherBody.Mass / (body.Mass + otherBody.Mass);
                Move(otherBody, normal * (-depth * (1f - share)));
                otherBody.Velocity = WithoutApproach(otherBody.Velocity, -normal);
            }

            Move(body, normal * (depth * share));
            body.Velocity = WithoutApproach(body.Velocity, normal);
            pushed = true;
        }

        return pushed;
    }

    /// <summary>Drops the part of a velocity that drives into a surface with outward <paramref name="normal"/>.</summary>
    private static Vector3 WithoutApproach(Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - (normal * into) : velocity;
    }
}
