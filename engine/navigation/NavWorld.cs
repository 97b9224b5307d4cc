// The navigation mesh a world's agents walk on, with a version that changes at every bake so
// agents know to plan again, and the agents and obstacles on it, so each agent can keep clear of the
// other bodies.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavWorld
{
    private readonly JoinOrderList<NavAgent> agents = new();
    private readonly JoinOrderList<NavObstacle> obstacles = new();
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
    internal IReadOnlyList<NavAgent> Agents => agents.Members;

    /// <summary>The enabled obstacles on live objects, in the order they were enabled.</summary>
    internal IReadOnlyList<NavObstacle> Obstacles => obstacles.Members;

    public static NavWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static _ => new NavWorld());
    }

    internal void Join(NavAgent agent) => agents.Join(agent);

    internal void Leave(NavAgent agent) => agents.Leave(agent);

    internal void Join(NavObstacle obstacle) => obstacles.Join(obstacle);

    internal void Leave(NavObstacle obstacle) => obstacles.Leave(obstacle);
}
