// World.Audio: the audio players join a world with its first player.
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;

public static class WorldAudio
{
    extension(World world)
    {
        public AudioSystem Audio => world.Subsystems.Get(static w => new AudioSystem(w.Time));
    }
}
