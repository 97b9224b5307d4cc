// Delayed routines: waits in scaled time, ownership, end of frame and operations.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// The routines here are iterators started on a Host, an empty component that serves as their
/// owner. Tests read what the routines wrote to a list, or the count of live routines, to see when
/// they resumed or ended.
/// </summary>
public sealed class RoutineTests
{
    [Fact]
    public void ASecondsWaitCountsScaledTimeAndStandsStillWhilePaused()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var steps = new List<double>();
        host.StartRoutine(Steps(steps, test.World, 0.5f));
        // The routine runs up to its first wait inside StartRoutine, so one entry exists before
        // any frame.
        Assert.Single(steps);

        // 24 frames of 0.02 s make 0.48 s, just short of the wait. The 100 paused frames add
        // nothing, and one more frame reaches 0.50 s. The time is compared to three decimals
        // because the frame times add up with rounding.
        test.Frames(24, 0.02f);
        Assert.Single(steps);
        test.World.Time.TimeScale = 0f;
        test.Frames(100);
        Assert.Single(steps);
        test.World.Time.TimeScale = 1f;
        test.Frames(1, 0.02f);
        Assert.Equal(2, steps.Count);
        Assert.Equal(0.5, steps[1], 3);
    }

    /// <summary>
    /// A zero or negative wait still gives up the rest of the frame: the endless routine gains one
    /// entry per frame and does not loop forever within one.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void AWaitOfNoTimeResumesOnTheNextFrame(float seconds)
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var steps = new List<double>();
        host.StartRoutine(Steps(steps, test.World, seconds));

        test.Frames(1);
        Assert.Equal(2, steps.Count);
        test.Frames(1);
        Assert.Equal(3, steps.Count);
    }

    /// <summary>
    /// Comparisons with NaN are false, so a due time built from it would never count as reached.
    /// The error comes when the wait is made, not when it is used.
    /// </summary>
    [Fact]
    public void AWaitOfNaNSecondsIsRefusedRatherThanNeverEnding()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Wait.Seconds(float.NaN));
        Assert.Contains("number of seconds", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutinesEndForGoodWhenTheirOwnerIsSwitchedOffOrDestroyed(bool destroy)
    {
        var test = TestWorld.Empty();
        var owner = test.World.CreateObject("owner");
        var host = owner.AddComponent<Host>();
        var steps = new List<double>();
        host.StartRoutine(Steps(steps, test.World, 0.1f));
        if (destroy)
        {
            test.World.DestroyImmediate(owner);
        }
        else
        {
            // Switching the owner back on must not revive the routine. With a wait of 0.1 s, the
            // second that follows would add several entries if it were still alive.
            owner.SetActive(false);
            test.Frames(1);
            owner.SetActive(true);
        }

        test.Run(1);
        Assert.Single(steps);
        Assert.Equal(0, test.World.Routines.LiveCount);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheRenderStepOfTheSameFrame()
    {
        var test = TestWorld.Empty();
        var order = new List<string>();
        // The render step and the routine write to the same list, so their order within the one
        // frame is visible.
        test.World.RenderStep = () => order.Add("render");
        var host = test.World.CreateObject("host").AddComponent<Host>();
        host.StartRoutine(EndOfFrame(order));
        test.Frames(1);
        Assert.Equal(["render", "after render"], order);
    }

    [Fact]
    public void UntilWaitsForTheOperation()
    {
        var test = TestWorld.Empty();
        var operation = new ManualOperation();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var done = false;
        host.StartRoutine(UntilDone(operation, () => done = true));
        // Frames alone do not end the wait. The operation is marked done between frames, and the
        // next frame resumes the routine.
        test.Frames(5);
        Assert.False(done);
        operation.IsDone = true;
        test.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void RepeatingCallsKeepTheirFirstDelayAndInterval()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var calls = new List<double>();
        host.InvokeRepeating(() => calls.Add(test.World.Time.Time), 1f, 0.5f);
        // The calls fall at 1.0, 1.5 and 2.0 s; the extra 0.01 s gives room for rounding in the
        // summed frame times. After the cancel, another second would have passed 2.5 and 3.0 s.
        test.Run(2.01, 0.01f);
        Assert.Equal(3, calls.Count);
        Assert.Equal([1.0, 1.5, 2.0], calls.Select(c => Math.Round(c, 2)));
        host.CancelInvokes();
        test.Run(1);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void RoutinesDueInTheSameFrameResumeInTheOrderTheyWereStartedWhateverTheirWait()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var order = new List<string>();
        host.StartRoutine(Once("long seconds", Wait.Seconds(0.3f), order));
        host.StartRoutine(Once("operation", Wait.Until(new ManualOperation { IsDone = true }), order));
        host.StartRoutine(Once("next frame", Wait.NextFrame, order));
        host.StartRoutine(Once("short seconds", Wait.Seconds(0.1f), order));
        host.StartRoutine(Once("end of frame", Wait.EndOfFrame, order));
        host.StartRoutine(Once("not yet", Wait.Seconds(5f), order));

        // One frame of 0.5 s makes the 0.3 s and 0.1 s waits due together. They resume in starting
        // order, not by due time, while the 5 s wait stays out of the list.
        test.Frames(1, 0.5f);

        Assert.Equal(["long seconds", "operation", "next frame", "short seconds", "end of frame"], order);
    }

    [Fact]
    public void RoutinesFiledOutOfTurnAcrossSlotsAndListsStillResumeTogetherInTheOrderTheyWereStarted()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var order = new List<string>();
        // Six next-frame waits end in the sixth frame, which at 0.05 s a frame is 0.3 s.
        var nextFrames = Enumerable.Repeat(Wait.NextFrame, 6).ToArray();

        // All come due at 0.3 s: "c" joins the slot "b" is in after it, "d" sits in an earlier
        // slot, and "a" and "e" come from the next-frame list.
        host.StartRoutine(AfterAll("a", order, Wait.Seconds(0.25f), Wait.NextFrame));
        host.StartRoutine(AfterAll("b", order, Wait.Seconds(0.3f)));
        // Due at 0.1 s in the second frame, then files its second wait for 0.3 s, later than "b"
        // filed its own. It must still resume after "b" and before "d".
        host.StartRoutine(AfterAll("c", order, Wait.Seconds(0.1f), Wait.Seconds(0.2f)));
        host.StartRoutine(AfterAll("d", order, Wait.Seconds(0.28f)));
        host.StartRoutine(AfterAll("e", order, nextFrames));

        // Five frames reach 0.25 s. There "a" finishes its first wait and files for the next
        // frame, but no routine has reached its end; the 0.28 s wait is not due until the sixth
        // frame either.
        test.Frames(5, 0.05f);
        Assert.Empty(order);
        test.Frames(1, 0.05f);

        Assert.Equal(["a", "b", "c", "d", "e"], order);
    }

    [Theory]
    [InlineData(0.3f, 0.05f)]
    [InlineData(20f, 0.1f)]
    [InlineData(40f, 0.1f)]
    [InlineData(40f, 25f)]
    public void ALongOrShortWaitResumesOnceItsTimeHasComeAndNotBefore(float seconds, float frameTime)
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var steps = new List<double>();
        host.StartRoutine(Steps(steps, test.World, seconds));

        // Stops when the next frame would reach the due time, with a millisecond of slack for
        // rounding. For 40 s at 25 s a frame, one frame runs to 25 s; the next lands on 50 s,
        // within the allowed 40 to 65 s.
        while (test.World.Time.Time + frameTime < seconds - 1e-3)
        {
            test.Frames(1, frameTime);
        }

        Assert.Single(steps);
        test.Frames(1, frameTime);
        Assert.Equal(2, steps.Count);
        Assert.InRange(steps[1], seconds - 1e-3, seconds + frameTime);
    }

    [Fact]
    public void ARoutineThatStopsItsOwnersRoutinesEndsItselfAndTheOnesStillWaiting()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        var order = new List<string>();
        host.StartRoutine(StopsAll(host, order));
        host.StartRoutine(Once("waiting", Wait.Seconds(0.1f), order));

        test.Frames(30);

        // The stopping routine still runs on to its next yield but is not resumed from there, so
        // "after stopping" is missing, as is the routine that was waiting.
        Assert.Equal(["stopping"], order);
        Assert.Equal(0, test.World.Routines.LiveCount);
    }

    [Fact]
    public void AThousandWaitingRoutinesStayLiveWithoutAllocatingAndEndWithTheirOwner()
    {
        var test = TestWorld.Empty();
        var host = test.World.CreateObject("host").AddComponent<Host>();
        for (var i = 0; i < 1000; i++)
        {
            host.StartRoutine(Forever());
        }

        // These frames let the thousand routines settle before the measurement, so that one-off
        // allocations at the start are not counted.
        test.Frames(10);

        Assert.Equal(0L, Allocations.SteadyBytes(() => test.Frames(50)));
        Assert.Equal(1000, test.World.Routines.LiveCount);
        // This destroy takes effect at the end of a frame, so frames must run before the count can
        // drop to zero.
        test.World.Destroy(host.SceneObject);
        test.Frames(2);
        Assert.Equal(0, test.World.Routines.LiveCount);
    }

    /// <summary>
    /// Notes the time before each wait, so the first entry is the start time and each further one
    /// marks a resume. It does not end by itself.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<double> steps, World world, float wait)
    {
        while (true)
        {
            steps.Add(world.Time.Time);
            yield return Wait.Seconds(wait);
        }
    }

    private static IEnumerator<Wait> EndOfFrame(List<string> order)
    {
        yield return Wait.EndOfFrame;
        order.Add("after render");
    }

    private static IEnumerator<Wait> UntilDone(IOperation operation, Action then)
    {
        yield return Wait.Until(operation);
        then();
    }

    private static IEnumerator<Wait> Once(string name, Wait wait, List<string> order)
    {
        yield return wait;
        order.Add(name);
    }

    /// <summary>
    /// Goes through the waits one after another and writes its name once the last is over, so the
    /// list shows the order of finishing.
    /// </summary>
    private static IEnumerator<Wait> AfterAll(string name, List<string> order, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
        }

        order.Add(name);
    }

    private static IEnumerator<Wait> StopsAll(Host host, List<string> order)
    {
        yield return Wait.NextFrame;
        order.Add("stopping");
        host.StopAllRoutines();
        yield return Wait.NextFrame;
        order.Add("after stopping");
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Seconds(0.25f);
        }
    }

    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The test sets IsDone by hand and so decides the frame in which a wait on it can end.
    /// </summary>
    private sealed class ManualOperation : IOperation
    {
        public bool IsDone { get; set; }
    }
}
