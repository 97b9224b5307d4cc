// Plays a level with the bot from start to delivery to find where the render bench stops along
// its route: the start (the first frame Mom may walk), the pick-up where the level has one and the
// delivery (each the first frame she stands at it, its hand button showing; a goal without one is
// taken on the last frame it was the goal), and the busiest point (the frame whose 3D drew the
// most, drawn every few frames: drawing each would cost the bench minutes per level).
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Bench.Suites;

internal static class RouteScout
{
    public const string Start = "start";
    public const string PickUp = "pick-up";
    public const string Busiest = "busiest";
    public const string Delivery = "delivery";

    private const int DrawEveryFrames = 10;

    // Well past the longest level's time, so a bot stuck on its way ends the scouting.
    private const int MostFrames = 60 * 200;

    /// <summary>The route's viewpoints in the order they are reached; <paramref name="scene"/> is a renderer of the 3D alone.</summary>
    public static IReadOnlyList<RouteViewpoint> Find(World world, int level, FrameRenderer scene)
    {
        world.RenderStep = scene.Draw;
        var route = BotRoute.Enter(world, level);
        var viewpoints = new List<RouteViewpoint>();
        var goal = new GoalWatch();
        var busiest = (Calls: -1, Viewpoint: default(RouteViewpoint));
        while (route.Play.Holds && route.Frame < MostFrames)
        {
            var drawn = route.Started && route.Frame % DrawEveryFrames == 0;
            world.RenderStep = drawn ? scene.Draw : null;
            route.Step();
            if (!route.Play.Holds || !route.Started)
            {
                continue;
            }

            var here = new RouteViewpoint(Start, route.Frame, route.MomAt);
            if (viewpoints.Count == 0)
            {
                viewpoints.Add(here);
            }

            if (drawn && scene.DrawCalls > busiest.Calls)
            {
                busiest = (scene.DrawCalls, here with { Name = Busiest });
            }

            goal.Follow(route, here, viewpoints);
        }

        world.RenderStep = null;
        goal.Close(viewpoints);
        if (busiest.Calls >= 0)
        {
            viewpoints.Add(busiest.Viewpoint);
        }

        viewpoints.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return viewpoints;
    }

    // The goal the bot heads for, and where Mom first stood at it; each goal left behind becomes
    // the pick-up or the delivery, the first of each kind counting.
    private sealed class GoalWatch
    {
        private SceneObject? goal;
        private bool delivery;
        private RouteViewpoint? arrived;
        private RouteViewpoint last;

        public void Follow(BotRoute route, RouteViewpoint here, List<RouteViewpoint> viewpoints)
        {
            if (route.Goal is { } now && !ReferenceEquals(now, goal))
            {
                Close(viewpoints);
                (goal, delivery, arrived) = (now, route.GoalIsDelivery, null);
            }

            if (goal is null)
            {
                return;
            }

            last = here;
            if (arrived is null && route.AtGoal)
            {
                arrived = here;
            }
        }

        public void Close(List<RouteViewpoint> viewpoints)
        {
            if (goal is null)
            {
                return;
            }

            var name = delivery ? Delivery : PickUp;
            if (!viewpoints.Exists(v => v.Name == name))
            {
                viewpoints.Add((arrived ?? last) with { Name = name });
            }

            goal = null;
        }
    }
}
