// Keeps the bot out of surveillance beams, as a careful player would: it reads where the level's
// sweeping camera will point over the next seconds, compares that with where walking on along its
// path would take it, and stands still (only turning) while walking on would meet the beam and
// standing would not. The camera is looked up once per scene, as the level's people are: a walk
// through the whole scene every frame grows with every piece of furniture.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Game.Autoplay;

public sealed class CameraWatch
{
    private Scene? lookedUpFor;
    private CameraSweep? camera;

    // How far ahead in time the walk is checked.
    private const float HorizonSeconds = 2.5f;
    private const float SampleSeconds = 0.1f;
    // Body radius plus a margin for the turns the pilot makes on the way.
    private const float BodyRadius = 0.45f;
    // The walk is slower than planned at corners, so each spot is checked a little before and after.
    private const float TimingSlackSeconds = 0.3f;

    /// <summary>Whether the bot at <paramref name="position"/> should wait before walking along <paramref name="path"/> from <paramref name="pathIndex"/> on.</summary>
    public bool ShouldWait(World world, Vector3 position, IReadOnlyList<Vector3> path, int pathIndex)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(path);
        if (!ReferenceEquals(lookedUpFor, world.Scenes.ActiveScene))
        {
            lookedUpFor = world.Scenes.ActiveScene;
            camera = world.FindOne<CameraSweep>();
        }

        if (camera is not { IsDestroyed: false, SceneObject.ActiveInHierarchy: true } sweep)
        {
            return false;
        }

        return WalkMeetsBeam(sweep, position, path, pathIndex) && !StandingMeetsBeam(sweep, position);
    }

    private static bool WalkMeetsBeam(CameraSweep sweep, Vector3 position, IReadOnlyList<Vector3> path, int pathIndex)
    {
        for (var t = 0f; t <= HorizonSeconds; t += SampleSeconds)
        {
            var spot = PathAhead.Spot(position, path, pathIndex, PathAhead.WalkSpeed * t);
            for (var slack = -TimingSlackSeconds; slack <= TimingSlackSeconds; slack += SampleSeconds)
            {
                if (sweep.Sees(spot, BodyRadius, MathF.Max(0f, t + slack)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool StandingMeetsBeam(CameraSweep sweep, Vector3 position)
    {
        for (var t = 0f; t <= HorizonSeconds; t += SampleSeconds)
        {
            if (sweep.Sees(position, BodyRadius, t))
            {
                return true;
            }
        }

        return false;
    }
}
