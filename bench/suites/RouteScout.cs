// Plays a level with the bot from start to delivery, on a session of its own, to find where the
// render bench stops along its route (see RouteViewpointPicker). The 3D is drawn only every few
// frames to find the busiest point: drawing each would cost the bench minutes per level.
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Bench.Suites;

internal static class RouteScout
{
    private const int DrawEveryFrames = 10;

    // Well past the longest level's time, so a bot stuck on its way ends the scouting.
    private const int MostFrames = 60 * 200;

    /// <summary>The route's viewpoints in the order they are reached; <paramref name="scene"/> is a renderer of the 3D alone.</summary>
    public static List<RouteViewpoint> Find(World world, int level, FrameRenderer scene)
    {
        world.RenderStep = scene.Draw;
        var route = BotRoute.Enter(world, level);
        var picker = new RouteViewpointPicker();
        while (route.Play.Holds && route.Frame < MostFrames)
        {
            var drawn = route.Started && route.Frame % DrawEveryFrames == 0;
            world.RenderStep = drawn ? scene.Draw : null;
            route.Step();
            if (route.Play.Holds && route.Started)
            {
                picker.Observe(new RouteFrame(route.Frame, route.MomAt, route.Goal, route.GoalIsDelivery, route.AtGoal, drawn ? scene.DrawCalls : null));
            }
        }

        world.RenderStep = null;
        return picker.Viewpoints();
    }
}
