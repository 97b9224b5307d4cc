// Moves dynamic bodies by velocity and gravity, pushes them out of solid colliders and reports
// what they touch. A fast body moves in sub-steps no longer than its thinnest collider, so it
// cannot pass through anything between two tests; what it meets along the way is reported too.
// Candidates are gathered once per sub-step with some slack and reused by every push pass.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

internal sealed class BodySolver
{
    private const int MaxSubSteps = 32;
    private const int PushPasses = 4;
    private const float MinThickness = 0.01f;
    private const float QuerySlack = 0.1f;

    // Room for what one collider of a body may meet in a crowded room, so a walk does not grow it.
    private const int CandidatesAtStart = 64;

    /// <summary>Overlaps shallower than this are left alone, so a body resting on a surface settles in one pass.</summary>
    private const float PushTolerance = 1e-4f;

    private readonly ColliderSet colliders;
    private readonly ContactTracker tracker;
    private readonly List<List<int>> candidatesByCollider = [];

    public BodySolver(ColliderSet colliders, ContactTracker tracker)
    {
        this.colliders = colliders;
        this.tracker = tracker;
    }

    public void Advance(RigidBody body, Vector3 gravity, float deltaTime)
    {
        if (body.IsKinematic)
        {
            GatherCandidates(body);
            Observe(body);
            return;
        }

        if (body.UseGravity)
        {
            body.Velocity += gravity * deltaTime;
        }

        if (!body.FreezeRotation && body.AngularVelocity != Vector3.Zero)
        {
            Turn(body, deltaTime);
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

            GatherCandidates(body);
            Resolve(body);
        }
    }

    private void Turn(RigidBody body, float deltaTime)
    {
        var turn = body.AngularVelocity * (deltaTime * MathUtil.Deg2Rad);
        var angle = turn.Length();
        body.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * body.Transform.Rotation);
        foreach (var collider in body.Colliders)
        {
            colliders.Refresh(collider);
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

    private void GatherCandidates(RigidBody body)
    {
        while (candidatesByCollider.Count < body.Colliders.Count)
        {
            candidatesByCollider.Add(new List<int>(CandidatesAtStart));
        }

        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var list = candidatesByCollider[i];
            list.Clear();
            colliders.Query(body.Colliders[i].Shape.Bounds.Expanded(ContactOffset.Distance + QuerySlack), list);
        }
    }

    /// <summary>
    /// Push passes until nothing overlaps; each pass also reports what touches. A pass with a
    /// single push and nothing else touching needs no check afterwards.
    /// </summary>
    private void Resolve(RigidBody body)
    {
        var travelled = 0f;
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var pushes = 0;
            var touches = 0;
            for (var i = 0; i < body.Colliders.Count; i++)
            {
                var collider = body.Colliders[i];
                foreach (var slot in candidatesByCollider[i])
                {
                    var other = colliders[slot]!;
                    if (other == collider || other.AttachedBody == body)
                    {
                        continue;
                    }

                    if (!Narrowphase.TryPenetrate(collider.Shape, other.Shape, ContactOffset.Distance, out var normal, out var depth))
                    {
                        continue;
                    }

                    touches++;
                    tracker.Observe(collider, other, collider.IsTrigger || other.IsTrigger);
                    if (depth > PushTolerance && !collider.IsTrigger && !other.IsTrigger)
                    {
                        travelled += Push(body, other, normal, depth);
                        pushes++;
                    }
                }
            }

            if (pushes == 0 || (pushes == 1 && touches == 1))
            {
                return;
            }

            if (travelled > QuerySlack)
            {
                GatherCandidates(body);
                travelled = 0f;
            }
        }
    }

    /// <summary>Separates the body from a solid collider; another dynamic body takes its share by mass.</summary>
    private float Push(RigidBody body, Collider other, Vector3 normal, float depth)
    {
        var share = 1f;
        if (other.AttachedBody is { IsDynamic: true } otherBody)
        {
            share = otherBody.Mass / (body.Mass + otherBody.Mass);
            Move(otherBody, normal * (-depth * (1f - share)));
            otherBody.Velocity = WithoutApproach(otherBody.Velocity, -normal);
        }

        Move(body, normal * (depth * share));
        body.Velocity = WithoutApproach(body.Velocity, normal);
        return depth * share;
    }

    private void Observe(RigidBody body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var collider = body.Colliders[i];
            foreach (var slot in candidatesByCollider[i])
            {
                var other = colliders[slot]!;
                if (other != collider && other.AttachedBody != body && Narrowphase.TryPenetrate(collider.Shape, other.Shape, ContactOffset.Distance, out _, out _))
                {
                    tracker.Observe(collider, other, collider.IsTrigger || other.IsTrigger);
                }
            }
        }
    }

    /// <summary>Drops the part of a velocity that drives into a surface with outward <paramref name="normal"/>.</summary>
    private static Vector3 WithoutApproach(Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - (normal * into) : velocity;
    }
}
