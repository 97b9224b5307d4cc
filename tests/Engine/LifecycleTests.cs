// Order and deferral of the component steps.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Recorders write "object:step" entries, and those in one test share a journal, so comparing the
/// list checks the order between objects as well as the order of steps within one.
/// </summary>
public sealed class LifecycleTests
{
    [Fact]
    public void SceneComponentsAreCreatedAfterTheBuildParentsFirstAndStartBeforeTheirFirstFrame()
    {
        var journal = new List<string>();
        var test = new TestWorld(("Test", scene =>
        {
            var parent = scene.CreateObject("parent");
            var child = scene.CreateObject("child", parent);
            // The child gets its component before the parent does, so an order that followed
            // adding would put the child first. The expected journal has the parent first.
            child.AddComponent<Recorder>().Journal = journal;
            parent.AddComponent<Recorder>().Journal = journal;
            // Runs inside the build itself and shows that adding a component there does not yet
            // run its created step.
            Assert.Empty(journal);
        }
        ));
        test.World.Start();
        test.Frames(1);

        // Created and enabled run as a pair for one object before the next. Start, update and late
        // are separate passes, each finished for both objects before the following one begins.
        Assert.Equal(
            ["parent:created", "parent:enabled", "child:created", "child:enabled", "parent:start", "child:start", "parent:update", "child:update", "parent:late", "child:late"],
            journal);
    }

    [Fact]
    public void ACopyThatDestroysItselfWhenCreatedRunsNoFurtherStep()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var obj = test.World.CreateObject("copy");
        // The recorder is filled in before Attach, so the journal and the flag are in place
        // whenever the created step runs.
        var recorder = new Recorder { Journal = journal, DestroySelfWhenCreated = true };
        obj.Attach(recorder);
        test.Frames(3);

        // Three frames ran, yet there is no enabled, start or update. There is no disabled entry
        // either, as the component was never enabled.
        Assert.Equal(["copy:created", "copy:destroyed"], journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectIsCreatedWhenTheObjectFirstBecomesActive()
    {
        var journal = new List<string>();
        SceneObject? root = null;
        var test = new TestWorld(("Test", scene =>
        {
            root = scene.CreateObject("root");
            root.SetActive(false);
            // The child is not switched off itself; it is inactive because its parent is.
            var child = scene.CreateObject("typewriter", root);
            child.AddComponent<Recorder>().Journal = journal;
        }
        ));
        test.World.Start();
        test.Frames(2);
        Assert.Empty(journal);

        root!.SetActive(true);
        // No frame has run since the switch: created and enabled happen within SetActive, while
        // start waits for the next frame.
        Assert.Equal(["typewriter:created", "typewriter:enabled"], journal);
        test.Frames(1);
        Assert.Equal(["typewriter:created", "typewriter:enabled", "typewriter:start", "typewriter:update", "typewriter:late"], journal);
    }

    [Fact]
    public void ComponentsAddedDuringAFrameStartOnTheNextFrame()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var spawner = test.World.CreateObject("spawner").AddComponent<SpawnOnUpdate>();
        spawner.Journal = journal;
        test.Frames(1);
        // The new object is created and enabled in the frame that spawned it, but it gets no
        // update or late step there, since start has to come first.
        Assert.Equal(["late:created", "late:enabled"], journal);
        test.Frames(1);
        Assert.Equal(["late:created", "late:enabled", "late:start", "late:update", "late:late"], journal);
    }

    [Fact]
    public void SwitchingOffDisablesAndSwitchingOnEnablesWithoutASecondStart()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var obj = test.World.CreateObject("obj");
        obj.Attach(new Recorder { Journal = journal });
        test.Frames(1);
        obj.SetActive(false);
        // A frame while switched off adds nothing to the journal. After the return, enabled is
        // followed directly by update, because start has already run once.
        test.Frames(1);
        obj.SetActive(true);
        test.Frames(1);

        Assert.Equal(
            ["obj:created", "obj:enabled", "obj:start", "obj:update", "obj:late", "obj:disabled", "obj:enabled", "obj:update", "obj:late"],
            journal);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDestroysChildrenFirst()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var parent = test.World.CreateObject("parent");
        parent.Attach(new Recorder { Journal = journal });
        test.World.CreateObject("child", parent).Attach(new Recorder { Journal = journal });
        test.Frames(1);
        journal.Clear();

        test.World.Destroy(parent);
        // Destroy with no delay marks the object and returns. The parent and child still get their
        // update and late steps in the next frame, then are torn down with the child going through
        // disabled and destroyed before the parent begins.
        Assert.False(parent.IsDestroyed);
        test.Frames(1);

        Assert.Equal(["parent:update", "child:update", "parent:late", "child:late", "child:disabled", "child:destroyed", "parent:disabled", "parent:destroyed"], journal);
        Assert.Null(test.World.Find("parent"));
    }

    [Fact]
    public void DelayedDestroyCountsScaledSeconds()
    {
        var test = TestWorld.Empty();
        var obj = test.World.CreateObject("obj");
        test.World.Destroy(obj, 1f);
        // Scaled time reaches 0.9 s of the 1 s delay, the 5 s at scale zero add nothing, and the
        // final 0.2 s takes it to 1.1 s.
        test.Run(0.9);
        Assert.False(obj.IsDestroyed);
        test.World.Time.TimeScale = 0f;
        test.Run(5);
        Assert.False(obj.IsDestroyed);
        test.World.Time.TimeScale = 1f;
        test.Run(0.2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void ALaterSwitchOffFallsWhereTheSameDelayedDestroyWouldAndKeepsTheObject()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var destroyed = test.World.CreateObject("destroyed");
        var switchedOff = test.World.CreateObject("switchedOff");
        switchedOff.Attach(new Recorder { Journal = journal });
        var goneFirst = test.World.CreateObject("goneFirst");
        test.Frames(1);
        journal.Clear();
        var drawnOn = new List<bool>();
        // Notes in each frame whether the object was still on when drawn. The last entry must be
        // true, which places the switch-off after the render step of its frame.
        test.World.RenderStep = () => drawnOn.Add(switchedOff.ActiveSelf);
        test.World.Destroy(destroyed, 1f);
        test.World.SwitchOff(switchedOff, 1f);
        test.World.SwitchOff(goneFirst, 0.5f);
        // This object is gone before its switch-off falls due at 0.5 s, so the run also covers a
        // pending request whose target no longer exists.
        test.World.DestroyImmediate(goneFirst);

        while (!destroyed.IsDestroyed)
        {
            // Checked before each frame while the other object lives. With the check after the
            // loop, it shows that both delays of 1 s take effect in the same frame.
            Assert.True(switchedOff.ActiveSelf);
            test.Frames(1);
        }

        Assert.False(switchedOff.ActiveSelf);
        Assert.False(switchedOff.IsDestroyed);
        Assert.True(drawnOn[^1]);
        Assert.Equal("switchedOff:disabled", journal[^1]);
        Assert.DoesNotContain("switchedOff:destroyed", journal);
    }

    // Objects torn down together may take others down from their destroyed step.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyedStepThatDestroysAnOlderSiblingAtOnceLeavesTheTeardownWhole(bool asChildren)
    {
        SceneObject? parent = null;
        var objects = new SceneObject[3];
        void Build(Scene scene)
        {
            // Without a parent the three objects are roots of the scene, so the two cases tear
            // down a list of children and a scene's own list.
            parent = asChildren ? scene.CreateObject("parent") : null;
            for (var i = 0; i < objects.Length; i++)
            {
                objects[i] = scene.CreateObject($"object{i}", parent);
            }

            // The last object removes the first from its destroyed step, while the list holding
            // both is being torn down. A teardown that walks that list carelessly could skip an
            // object or run past its end.
            objects[2].AddComponent<DestroysOnDestroyed>().Other = objects[0];
        }

        var test = new TestWorld(("Test", Build), ("Other", static _ => { }));
        test.World.Start();
        test.Frames(1);

        // Destroying the parent works at once, while a scene load needs a frame to replace the old
        // scene.
        if (parent is not null)
        {
            test.World.DestroyImmediate(parent);
        }
        else
        {
            test.World.Scenes.Load("Other");
            test.Frames(1);
        }

        Assert.All(objects, obj => Assert.True(obj.IsDestroyed));
        Assert.True(parent?.IsDestroyed ?? true);
    }

    [Fact]
    public void ADisabledStepMayAddAComponentToItsObjectWhichIsCreatedOnReactivation()
    {
        var test = TestWorld.Empty();
        var journal = new List<string>();
        var obj = test.World.CreateObject("obj");
        obj.AddComponent<AddsOnDisabled>().Journal = journal;
        test.Frames(1);

        // The disabled step adds a recorder while the object is already switched off, so its
        // created step is held back and the journal stays empty until the object is active again.
        obj.SetActive(false);
        Assert.Empty(journal);
        obj.SetActive(true);
        test.Frames(1);

        Assert.Equal(["obj:created", "obj:enabled", "obj:start", "obj:update", "obj:late"], journal);
        Assert.NotNull(obj.GetComponent<Recorder>());
    }

    private sealed class AddsOnDisabled : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected override void OnDisabled()
        {
            // Without this test a second switch-off would add another recorder and its steps would
            // appear twice.
            if (SceneObject.GetComponent<Recorder>() is null)
            {
                SceneObject.AddComponent<Recorder>().Journal = Journal;
            }
        }
    }

    private sealed class DestroysOnDestroyed : Behaviour
    {
        public SceneObject? Other;

        protected override void OnDestroyed()
        {
            if (Other is not null)
            {
                World.DestroyImmediate(Other);
            }
        }
    }

    private sealed class SpawnOnUpdate : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        private bool spawned;

        protected override void OnUpdate()
        {
            if (!spawned)
            {
                // Set so that later updates do not spawn again; a second "late" object would add
                // its own entries to the journal.
                spawned = true;
                World.CreateObject("late").Attach(new Recorder { Journal = Journal });
            }
        }
    }
}
