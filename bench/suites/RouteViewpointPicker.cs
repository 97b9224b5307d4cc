// Picks the render bench's stops from the frames of a played route: the start (the first frame),
// the pick-up and the delivery (the first frame Mom stands at each, its hand button showing; a
// goal without one, delivered on walking in, on the last frame it was the goal), and the busiest
// point (the drawn frame that took the most draws, the first of equals). Only the first goal of
// each kind counts; a frame without a goal leaves the last one standing.
namespace FamilyErrands.Bench.Suites;

internal sealed class RouteViewpointPicker
{
    public const string Start = "start";
    public const string PickUp = "pick-up";
    public const string Busiest = "busiest";
    public const string Delivery = "delivery";

    private readonly List<RouteViewpoint> picked = [];
    private (int Calls, RouteViewpoint At) busiest = (-1, default);
    private object? goal;
    private bool goalIsDelivery;
    private RouteViewpoint? arrived;
    private RouteViewpoint lastAsGoal;

    public void Observe(RouteFrame frame)
    {
        var here = new RouteViewpoint(Start, frame.Frame, frame.MomAt);
        if (picked.Count == 0)
        {
            picked.Add(here);
        }

        if (frame.DrawCalls is { } calls && calls > busiest.Calls)
        {
            busiest = (calls, here with { Name = Busiest });
        }

        if (frame.Goal is { } now && !ReferenceEquals(now, goal))
        {
            LeaveGoal();
            (goal, goalIsDelivery, arrived) = (now, frame.GoalIsDelivery, null);
        }

        if (goal is null)
        {
            return;
        }

        lastAsGoal = here;
        if (arrived is null && frame.AtGoal)
        {
            arrived = here;
        }
    }

    /// <summary>The stops picked from the frames so far, in the order the route reaches them.</summary>
    public List<RouteViewpoint> Viewpoints()
    {
        LeaveGoal();
        List<RouteViewpoint> viewpoints = busiest.Calls < 0 ? [.. picked] : [.. picked, busiest.At];
        viewpoints.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return viewpoints;
    }

    private void LeaveGoal()
    {
        if (goal is null)
        {
            return;
        }

        var name = goalIsDelivery ? Delivery : PickUp;
        if (!picked.Exists(v => v.Name == name))
        {
            picked.Add((arrived ?? lastAsGoal) with { Name = name });
        }

        goal = null;
    }
}
