// World.Input: the input state the host writes before each frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

public static class WorldInput
{
    extension(World world)
    {
        public InputState Input => world.Subsystems.Get(static _ => new InputState());
    }
}
