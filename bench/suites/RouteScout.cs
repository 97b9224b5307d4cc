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

    /// <summary>Plays <paramref name="level"/> on a fresh session of its own; its route's viewpoints in the order they are reached.</summary>
    public static List<RouteViewpoint> Play(int level)
    {
        using var fresh = FreshSession.Open("render-route");
        using var scene = new FrameRenderer(fresh.World, _ => { }) { UiShown = false };
        fresh.World.RenderStep = scene.Draw;
        fresh.Session.Start();
        fresh.World.Tick(GameScreens.FrameTime);
        return Find(fresh.World, level, scene);
    }

    // The viewpoints of the route played from here; scene is a renderer of the 3D alone.
    private static List<RouteViewpoint> Find(World world, int level, FrameRenderer scene)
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
