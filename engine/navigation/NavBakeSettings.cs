// How a navigation mesh is baked: grid resolution and the size of the agents that walk it.
namespace FamilyErrands.Engine.Navigation;

public sealed class NavBakeSettings
{
    /// <summary>Grid cell edge in world units; 0.25 keeps 1.5-unit doors open after erosion.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Clearance kept from obstacles, world units.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Obstacles lower than this over the floor are stepped over.</summary>
    public float MaxStepHeight { get; init; } = 0.3f;

    /// <summary>Obstacles higher than this over the floor (ceilings, overhangs) are walked under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Throws with a message naming the bad value when the settings cannot bake a mesh.</summary>
    public void Validate()
    {
        if (!(CellSize >= 0.05f && CellSize <= 4f))
        {
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "Use a cell size between 0.05 and 4 world units.");
        }

        if (!(AgentRadius >= 0f && AgentRadius < 10f))
        {
            throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "Use an agent radius between 0 and 10 world units.");
        }

        if (!(MaxStepHeight >= 0f && AgentHeight > MaxStepHeight))
        {
            throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "Use a step height of 0 or more and an agent height above it.");
        }
    }
}
