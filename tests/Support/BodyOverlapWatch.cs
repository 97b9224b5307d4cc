// Watches, frame by frame, every character's body (the capsule of anything animated: Mom, the
// passers-by, the teacher, the pupil, the dog) against the solid scenery and against the other
// characters, as the frame leaves them for the screen. A touch is no fault, nor a dip that the
// next physics step pushes out: an overlap deeper than the tolerance for more frames in a row
// than allowed is.
using System.Globalization;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;

namespace FamilyErrands.Tests.Support;

public sealed class BodyOverlapWatch
{
    public const float DepthTolerance = 0.05f;
    public const int FramesAllowed = 5;

    private readonly List<CapsuleCollider> bodies = [];
    private readonly List<WorldShape> shapes = [];
    private readonly List<int> candidates = [];
    private readonly Dictionary<(Collider, Collider), Overlap> running = [];
    private readonly HashSet<(Collider, Collider)> seenThisFrame = [];
    private readonly List<(Collider, Collider)> ended = [];
    private readonly List<Overlap> reported = [];
    private int frame;

    /// <summary>Each overlap that stayed too deep for too long: who, where, from which frame, how long and how deep.</summary>
    public IEnumerable<string> Faults => reported.Select(overlap => overlap.ToString());

    /// <summary>Checks the world as the frame just run left it.</summary>
    public void Look(World world)
    {
        frame++;
        var colliders = PhysicsWorld.Of(world).Colliders;
        FindBodies(colliders);
        seenThisFrame.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var shape = shapes[i];
            for (var j = i + 1; j < bodies.Count; j++)
            {
                Check(bodies[i], shape, bodies[j], shapes[j]);
            }

            candidates.Clear();
            colliders.Query(shape.Bounds, candidates);
            foreach (var slot in candidates)
            {
                // A character that stands still without a body (the dog) is met as a body above, not as scenery.
                if (colliders[slot] is { IsTrigger: false, AttachedBody: null } scenery && !(scenery is CapsuleCollider capsule && bodies.Contains(capsule)))
                {
                    Check(bodies[i], shape, scenery, scenery.Shape);
                }
            }
        }

        EndRunsNotSeen();
    }

    private void FindBodies(ColliderSet colliders)
    {
        bodies.Clear();
        shapes.Clear();
        for (var slot = 0; slot < colliders.Capacity; slot++)
        {
            if (colliders[slot] is CapsuleCollider capsule && capsule.SceneObject.GetComponent<AnimationPlayer>() is not null)
            {
                bodies.Add(capsule);

                // Built afresh: agents and the controller have moved the bodies since the physics step.
                shapes.Add(capsule.BuildShape(capsule.Transform.LocalToWorld));
            }
        }
    }

    private void Check(Collider body, in WorldShape shape, Collider other, in WorldShape otherShape)
    {
        if (!Narrowphase.TryPenetrate(shape, otherShape, 0f, out _, out var depth) || depth <= DepthTolerance)
        {
            return;
        }

        var pair = (body, other);
        seenThisFrame.Add(pair);
        if (!running.TryGetValue(pair, out var overlap))
        {
            overlap = new Overlap(string.Create(CultureInfo.InvariantCulture, $"{Describe(body)} in {Describe(other)}"), frame);
            running[pair] = overlap;
        }

        overlap.Frames++;
        overlap.Deepest = MathF.Max(overlap.Deepest, depth);
        if (overlap.Frames == FramesAllowed + 1)
        {
            reported.Add(overlap);
        }
    }

    private void EndRunsNotSeen()
    {
        ended.Clear();
        foreach (var pair in running.Keys)
        {
            if (!seenThisFrame.Contains(pair))
            {
                ended.Add(pair);
            }
        }

        foreach (var pair in ended)
        {
            running.Remove(pair);
        }
    }

    private static string Describe(Collider collider)
    {
        var owner = collider.SceneObject;
        var place = collider.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture, $"\"{owner.Name}\" ({place.X:F1}, {place.Z:F1})");
    }

    private sealed class Overlap(string who, int firstFrame)
    {
        public int Frames { get; set; }

        public float Deepest { get; set; }

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{who} from frame {firstFrame} for {Frames} frames, {Deepest:F2} m deep");
    }
}
