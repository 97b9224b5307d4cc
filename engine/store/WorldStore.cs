// World.Store: the settings store a host gives its world before the game starts.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Store;

public static class WorldStore
{
    extension(World world)
    {
        public ISettingsStore Store => world.Subsystems.TryGet<ISettingsStore>(out var store)
            ? store
            : throw new InvalidOperationException("This world has no settings store; give it one with World.UseStore before the game starts.");

        public void UseStore(ISettingsStore store) => world.Subsystems.Add(store);
    }
}
