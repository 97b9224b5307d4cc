// Base of the physics volumes. The physics world raises trigger and contact messages on the
// objects involved, each naming the other collider.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Physics;

public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and stops nothing; a solid collider blocks dynamic bodies.</summary>
    public bool IsTrigger { get; set; }
}
