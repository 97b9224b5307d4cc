// A subsystem advanced in fixed steps of scaled time (physics), between input and the per-frame steps.
namespace FamilyErrands.Engine.Timing;

public interface IFixedStepSystem
{
    void Step(float deltaTime);
}
