// The navigation mesh a world's agents walk on, with a version that changes at every bake so
// agents know to plan again.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Navigation;

public sealed class NavWorld
{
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

    public static NavWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Subsystems.Get(static _ => new NavWorld());
    }
}
