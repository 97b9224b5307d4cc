// World.Ui: the pointer routing joins a world with its first canvas.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

public static class WorldUi
{
    extension(World world)
    {
        public UiInput Ui => world.Subsystems.Get(static w => new UiInput(w));
    }
}
