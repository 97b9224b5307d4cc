// Finds what a body's colliders touch (within the contact offset) and reports each pair to the
// tracker. Only bodies look: static scenery never pairs with static scenery.
namespace FamilyErrands.Engine.Physics;

internal sealed class PairFinder
{
    /// <summary>Shapes closer than this count as touching, so a body resting on a surface keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    private readonly ColliderSet colliders;
    private readonly ContactTracker tracker;
    private readonly List<int> candidates = [];

    public PairFinder(ColliderSet colliders, ContactTracker tracker)
    {
        this.colliders = colliders;
        this.tracker = tracker;
    }

    public void FindFor(RigidBody body)
    {
        foreach (var collider in body.Colliders)
        {
            candidates.Clear();
            colliders.Query(collider.Shape.Bounds.Expanded(ContactOffset), candidates);
            foreach (var slot in candidates)
            {
                var other = colliders[slot]!;
                if (other == collider || other.AttachedBody == body)
                {
                    continue;
                }

                if (Narrowphase.TryPenetrate(collider.Shape, other.Shape, ContactOffset, out _, out _))
                {
                    tracker.Observe(collider, other, collider.IsTrigger || other.IsTrigger);
                }
            }
        }
    }
}
