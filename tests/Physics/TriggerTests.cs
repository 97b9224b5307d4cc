// Trigger volumes: one enter, a stay per physics step while inside, one exit; in a step, stays go
// out before leaves and leaves before enters; nothing while paused; the exit owed when a collider
// or its object is switched off inside.
using System.Numerics;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void WalkThroughRaisesEnterOnceStayEachStepAndExitOnce()
    {
        var scene = new PhysicsScene();
        scene.Box("Gate", Vector3.Zero, new Vector3(1f, 2f, 1f), trigger: true);
        PhysicsScene.Body(scene.Ball("Walker", new Vector3(-2f, 0f, 0f), 0.25f), velocity: new Vector3(2f, 0f, 0f));

        scene.Test.Run(2.5);

        var gate = scene.LinesOf("Gate");
        Assert.Equal("enter:Walker", gate[0]);
        Assert.Equal("exit:Walker", gate[^1]);
        Assert.All(gate[1..^1], line => Assert.Equal("stay:Walker", line));

        // Inside while the ball's centre is within 0.5 + 0.25 + contact offset of the gate's centre:
        // 1.52 units at 2 u/s, 38 steps of 0.02 s, the first of them the enter.
        Assert.InRange(gate.Count - 2, 36, 38);
        Assert.Equal(gate.Select(line => line.Replace("Walker", "Gate", StringComparison.Ordinal)), scene.LinesOf("Walker"));
    }

    [Fact]
    public void AStepSendsStaysThenLeavesThenEnters()
    {
        var scene = new PhysicsScene();
        scene.Box("Left", Vector3.Zero, Vector3.One, trigger: true);
        scene.Box("Hall", new Vector3(1f, 0f, 0f), new Vector3(3f, 1f, 1f), trigger: true);
        scene.Box("Right", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true);
        var walker = PhysicsScene.Body(scene.Ball("Walker", Vector3.Zero, 0.2f), kinematic: true);
        scene.Test.Frames(2);
        scene.Journal.Clear();

        // One frame of 0.02 s is one physics step: out of the left room into the right one, still in the hall.
        walker.Transform.Position = new Vector3(2f, 0f, 0f);
        scene.Test.Frames(1);

        Assert.Equal(["stay:Hall", "exit:Left", "enter:Right"], scene.LinesOf("Walker"));
    }

    [Fact]
    public void NothingHappensWhileTheTimeScaleIsZero()
    {
        var scene = new PhysicsScene();
        scene.Box("Gate", Vector3.Zero, new Vector3(1f, 2f, 1f), trigger: true);
        var walker = PhysicsScene.Body(scene.Ball("Walker", new Vector3(-0.2f, 0f, 0f), 0.25f), velocity: new Vector3(1f, 0f, 0f));
        scene.Test.Frames(1);
        scene.Journal.Clear();
        var before = walker.Transform.Position;

        scene.World.Time.TimeScale = 0f;
        scene.Test.Frames(50);

        Assert.Empty(scene.Journal);
        Assert.Equal(before, walker.Transform.Position);

        scene.World.Time.TimeScale = 1f;
        scene.Test.Frames(1);
        Assert.Contains("Gate:stay:Walker", scene.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchingOffInsideRaisesTheOwedExitOnce(bool wholeObject)
    {
        var scene = new PhysicsScene();
        scene.Box("Gate", Vector3.Zero, new Vector3(1f, 2f, 1f), trigger: true);
        var walker = scene.Ball("Walker", Vector3.Zero, 0.25f);
        PhysicsScene.Body(walker);
        scene.Test.Frames(3);
        scene.Journal.Clear();

        if (wholeObject)
        {
            walker.SceneObject.SetActive(false);
        }
        else
        {
            walker.Enabled = false;
        }

        scene.Test.Frames(5);

        Assert.Equal(["Gate:exit:Walker", "Walker:exit:Gate"], scene.Journal);
    }

    [Fact]
    public void StaticSceneryNeverTalksToStaticScenery()
    {
        var scene = new PhysicsScene();
        scene.Box("Gate", Vector3.Zero, new Vector3(1f, 2f, 1f), trigger: true);
        scene.Box("Post", Vector3.Zero, new Vector3(0.2f, 2f, 0.2f));

        scene.Test.Run(0.5);

        Assert.Empty(scene.Journal);
    }

    [Fact]
    public void ColliderParentedToAMovingBodyCarriesItsMessages()
    {
        var scene = new PhysicsScene();
        scene.Box("Gate", new Vector3(3f, 0f, 0f), new Vector3(1f, 2f, 1f), trigger: true);
        var item = scene.Box("Item", new Vector3(0f, 0f, 5f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        var carrier = PhysicsScene.Body(scene.Ball("Carrier", Vector3.Zero, 0.25f));
        scene.Test.Run(0.5);

        item.SceneObject.SetParent(carrier.SceneObject, keepWorldPosition: false);
        item.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        carrier.Velocity = new Vector3(2f, 0f, 0f);
        scene.Test.Run(2.0);

        Assert.Equal(item.AttachedBody, carrier);
        Assert.Contains("Gate:enter:Item", scene.Journal);
        Assert.Contains("Carrier:enter:Gate", scene.Journal);
    }
}
