// World.Log and World.Trace: the logs join a world on first use.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Logging;

public static class WorldLogs
{
    extension(World world)
    {
        /// <summary>The game's own diagnostic lines.</summary>
        public DebugLog Log => Logs(world).Log;

        /// <summary>Engine events worth following: scene loads, time-scale changes.</summary>
        public DebugLog Trace => Logs(world).Trace;
    }

    private static EngineLogs Logs(World world) => world.Subsystems.Get(static w => new EngineLogs(w));
}
