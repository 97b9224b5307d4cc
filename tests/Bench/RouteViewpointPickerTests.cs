// Where the render bench stops along the bot's route, picked from the frames of a play: the start,
// the pick-up and the delivery where Mom first stands at each (or, for a goal without a hand
// button, the last frame it was the goal), and the drawn frame that took the most draws.
extern alias bench;

using System.Numerics;
using bench::FamilyErrands.Bench.Suites;

namespace FamilyErrands.Tests.Bench;

public sealed class RouteViewpointPickerTests
{
    private static readonly object PickUpPoint = new();
    private static readonly object DeliveryPoint = new();

    [Fact]
    public void ALevelWithAPickUpStopsAtItsStartPickUpBusiestPointAndDelivery()
    {
        var viewpoints = Pick(
            Walk(30, 40, PickUpPoint, delivery: false, atGoalFrom: 38, draws: (32, 90)),
            Walk(41, 60, DeliveryPoint, delivery: true, atGoalFrom: 55, draws: (50, 140)));

        Assert.Equal(
            [("start", 30), ("pick-up", 38), ("busiest", 50), ("delivery", 55)],
            viewpoints.Select(v => (v.Name, v.Frame)));
    }

    [Fact]
    public void AGoalWithoutAHandButtonIsTakenOnTheLastFrameItWasTheGoal()
    {
        var viewpoints = Pick(Walk(30, 70, DeliveryPoint, delivery: true, atGoalFrom: null, draws: (40, 80)));

        Assert.Equal(("delivery", 70), viewpoints.Select(v => (v.Name, v.Frame)).Last());
    }

    [Fact]
    public void ALevelDeliveredWithoutAPickUpHasNoPickUpStop()
    {
        var viewpoints = Pick(Walk(30, 70, DeliveryPoint, delivery: true, atGoalFrom: 65, draws: (40, 80)));

        Assert.Equal(["start", "busiest", "delivery"], viewpoints.Select(v => v.Name));
    }

    [Fact]
    public void TheBusiestPointIsTheFirstOfTheFramesThatDrewTheMost()
    {
        var picker = new RouteViewpointPicker();
        int?[] draws = [null, 120, 90, 120, null];
        for (var frame = 0; frame < draws.Length; frame++)
        {
            picker.Observe(new RouteFrame(frame, Vector3.Zero, DeliveryPoint, GoalIsDelivery: true, AtGoal: false, draws[frame]));
        }

        Assert.Equal(1, picker.Viewpoints().Single(v => v.Name == "busiest").Frame);
    }

    [Fact]
    public void EachStopKeepsWhereMomStoodThen()
    {
        var viewpoints = Pick(Walk(30, 60, DeliveryPoint, delivery: true, atGoalFrom: 45, draws: (50, 100)));

        Assert.All(viewpoints, v => Assert.Equal(MomAt(v.Frame), v.MomAt));
    }

    private static List<RouteViewpoint> Pick(params IEnumerable<RouteFrame>[] stretches)
    {
        var picker = new RouteViewpointPicker();
        foreach (var frame in stretches.SelectMany(s => s))
        {
            picker.Observe(frame);
        }

        return picker.Viewpoints();
    }

    // Frames first to last heading for one goal, standing at it from one frame on, one frame drawn with many draws.
    private static IEnumerable<RouteFrame> Walk(int first, int last, object goal, bool delivery, int? atGoalFrom, (int Frame, int Calls) draws)
    {
        for (var frame = first; frame <= last; frame++)
        {
            int? calls = frame == draws.Frame ? draws.Calls : frame % 10 == 0 ? 10 : null;
            yield return new RouteFrame(frame, MomAt(frame), goal, delivery, frame >= atGoalFrom, calls);
        }
    }

    private static Vector3 MomAt(int frame) => new(frame * 0.03f, 0f, 1f);
}
