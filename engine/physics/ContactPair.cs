// A pair of colliders touching (or one inside the other's trigger) as of a physics step.
namespace FamilyErrands.Engine.Physics;

internal struct ContactPair
{
    public Collider First;
    public Collider Second;
    public bool IsTrigger;
    public int LastStep;
}
