// The navigation mesh a world's agents walk on, with a version that changes at every bake so
// agents know to plan again, and the agents and obstacles on it, so each agent can keep clear of the
// other bodies.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavWorld
{
    private readonly List<NavAgent> agents = [];
    private readonly List<NavObstacle> obstacles = [];
    private NavMesh? mesh;

    private NavWorld()
    {
    }

    public NavMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Version++;
        }
    }

    /// <summary>Bumped whenever the mesh is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>The enabled agents on live objects, in the order they were enabled.</summary>
    internal IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>The enabled obstacles on live objects, in the order they were enabled.</summary>
    internal IReadOnlyList<NavObstacle> Obstacles => obstacles;

    public static NavWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static _ => new NavWorld());
    }

    internal void Join(NavAgent agent) => agents.Add(agent);

    internal void Leave(NavAgent agent) => agents.Remove(agent);

    internal void Join(NavObstacle obstacle) => obstacles.Add(obstacle);

    internal void Leave(NavObstacle obstacle) => obstacles.Remove(obstacle);
}
