// World.Services: the platform services of a world, by interface.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;

public static class WorldServices
{
    extension(World world)
    {
        public ServiceRegistry Services => world.Subsystems.Get(static _ => new ServiceRegistry());
    }
}
