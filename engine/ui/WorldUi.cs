// World.Ui: the pointer routing joins a world with its first canvas; World.MinimapIcons with the first icon.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

public static class WorldUi
{
    extension(World world)
    {
        public UiInput Ui => world.Subsystems.Get(static w => new UiInput(w));

        public MinimapIcons MinimapIcons => world.Subsystems.Get(static _ => new MinimapIcons());
    }
}
