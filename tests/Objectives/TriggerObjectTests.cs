// The pick-up trigger, driven through the physics world: in the pick-up levels the player's entry
// plays the level's row two seconds later (glow off, delivery point shown, the player controller
// told) and removes the minimap icon half a second after that; other levels and other visitors
// change nothing.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

/// <summary>
/// Builds a small level holding one TriggerObject and the props it can switch, moves a tagged
/// visitor into its volume and lets simulated time run. PickUp makes that scene for a given level
/// and returns the props by name, so tests can compare each prop's ActiveSelf with a snapshot or
/// with the names listed in a row. Time only advances through the hub's Test world, so the order is
/// always build, snapshot, move, run, then assert. The log lines serve as a record of which entries
/// the trigger accepted.
/// </summary>
public sealed class TriggerObjectTests
{
    /// <summary>
    /// Each row gives the level, then two space-separated lists of prop names: those that must end
    /// up shown and those that must end up hidden. The names have to match the ones PickUp
    /// registers, because a misspelt name matches no prop and its expectation would go unchecked.
    /// </summary>
    [Theory]
    [InlineData(2, "EndPoint0 GBowl BBowl Bus", "HandBowl")]
    [InlineData(5, "EndPoint3 Handplant", "plant")]
    [InlineData(8, "EndPoint5 HandToolBox", "Toolbox")]
    [InlineData(9, "EndPoint6 HandBasket", "Basket")]
    [InlineData(10, "EndPoint7 HandChips", "Chips")]
    public void ThePlayersEntryPlaysTheLevelsPickUpAfterTwoSeconds(int level, string shown, string hidden)
    {
        var (hub, pickUp, props) = PickUp(level);
        // ActiveSelf is copied into plain booleans here, since the props themselves change during
        // the run and could not show their earlier state.
        var before = props.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);
        var icon = pickUp.SceneObject.GetComponent<MinimapMarker>()!.IconObject!;

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        // The level is logged on entry, before the wait, so this line is there while the props are
        // still untouched.
        Assert.Equal([$"Level {level}"], hub.Test.Log.Lines);
        // Stops just short of the two-second mark, to prove that nothing is switched early.
        hub.Test.Run(1.9);
        AssertUnchanged(props, before);
        Assert.False(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);

        // Brings the wait to about 2.1 seconds, past the switch but still before the icon goes at
        // about 2.5.
        hub.Test.Run(0.2);
        foreach (var (name, prop) in props)
        {
            // A listed name decides the state, and an unlisted prop must keep its starting one. In
            // level 5, Handplant must be shown, plant must be hidden, and Toolbox is in neither
            // list, so it must stay shown as it began.
            var expected = shown.Split(' ').Contains(name) || (!hidden.Split(' ').Contains(name) && before[name]);
            Assert.True(expected == prop.ActiveSelf, $"{name} should be {(expected ? "shown" : "hidden")} in level {level}");
        }

        Assert.True(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);
        Assert.False(pickUp.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        // Only the renderer goes off. The collider must stay on, or a later entry could not start
        // the pick-up again.
        Assert.True(pickUp.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(icon.IsDestroyed);
        // About 2.6 seconds after entry the icon must be destroyed, while the pick-up object
        // itself lives on.
        hub.Test.Run(0.5);
        Assert.True(icon.IsDestroyed);
        Assert.False(pickUp.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void InALevelWithoutAPickUpTheTriggerDoesNothing(int level)
    {
        var (hub, pickUp, props) = PickUp(level);
        var before = props.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        // Three seconds outlast the whole sequence of about 2.5, so a late change would be caught
        // too.
        hub.Test.Run(3.0);

        AssertUnchanged(props, before);
        Assert.Empty(hub.Test.Log.Lines);
        Assert.True(pickUp.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);
    }

    /// <summary>
    /// The lowercase "player" row shows that the tag comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("ball")]
    [InlineData("hand")]
    public void AnyoneButThePlayerIsIgnored(string tag)
    {
        var (hub, _, props) = PickUp(level: 5);

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, tag), Vector3.Zero);
        hub.Test.Run(3.0);

        Assert.True(props["plant"].ActiveSelf);
        Assert.False(props["EndPoint3"].ActiveSelf);
        Assert.Empty(hub.Test.Log.Lines);
    }

    [Fact]
    public void LeavingDuringTheWaitDoesNotCancelThePickUp()
    {
        var (hub, _, props) = PickUp(level: 10);
        var player = TriggerVisits.Visitor(hub.Test, "Player");

        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        // The player is out again before the two seconds are up, yet the pick-up must still
        // complete.
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        hub.Test.Run(2.1);

        Assert.True(props["HandChips"].ActiveSelf);
        Assert.False(props["Chips"].ActiveSelf);
        Assert.True(props["EndPoint7"].ActiveSelf);
    }

    [Fact]
    public void WalkingInAgainAfterTheDeliveryPutsTheItemBackInTheHands()
    {
        var (hub, _, props) = PickUp(level: 5);
        var player = TriggerVisits.Visitor(hub.Test, "Player");
        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        hub.Test.Run(2.1);
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        // Hides the carried plant as a delivery would. Without this it would still be shown from
        // the first visit, and the final check would prove nothing.
        props["Handplant"].SetActive(false);

        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        hub.Test.Run(2.1);

        Assert.True(props["Handplant"].ActiveSelf);
        // One line per entry: the second visit ran the row again.
        Assert.Equal(["Level 5", "Level 5"], hub.Test.Log.Lines);
    }

    [Fact]
    public void AMissingDeliveryPointIsReportedAndTheRestOfThePickUpStillPlays()
    {
        var (hub, pickUp, props) = PickUp(level: 10);
        // Keeps indexes 0 to 6, so the EndPoint[7] that level 10 needs is out of range.
        pickUp.EndPoint = [.. pickUp.EndPoint.Take(7)];

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        hub.Test.Run(2.1);

        Assert.Contains(hub.Test.Log.Lines, line => line.StartsWith("Error .. GlowPoint has no delivery point at EndPoint[7]", StringComparison.Ordinal));
        Assert.True(props["HandChips"].ActiveSelf);
    }

    // The "GlowPoint" pick-up with its glow, volume and minimap marker in the level's root, and
    // every object its rows name, in the state a level starts in: the items lying out and the
    // bowl in the hands shown, the rest hidden.
    private static (StandInLevelScene Hub, TriggerObject PickUp, Dictionary<string, SceneObject> Props) PickUp(int level)
    {
        var hub = new StandInLevelScene(level);
        hub.ScriptManager.AddComponent<PlayerController>();
        // Levels count from 1 and the array from 0, so level 10 uses Level[9].
        var point = hub.World.CreateObject(ObjectNames.GlowPoint, hub.Manager.Level[level - 1]);
        TriggerVisits.Volume(point);
        point.AddComponent<MeshRenderer>();
        point.AddComponent<MinimapMarker>();
        var pickUp = point.AddComponent<TriggerObject>();
        var props = new Dictionary<string, SceneObject>();
        // Creates a prop in its starting state and files it under its name. Names must be unique,
        // because Add throws on a duplicate key.
        SceneObject Prop(string name, bool shown)
        {
            var prop = hub.World.CreateObject(name);
            prop.SetActive(shown);
            props.Add(name, prop);
            return prop;
        }

        // The number in each name equals its array index, so "EndPoint7" is EndPoint[7].
        pickUp.EndPoint = [.. Enumerable.Range(0, 8).Select(i => Prop($"EndPoint{i}", false))];
        pickUp.GBowl = Prop("GBowl", false);
        pickUp.BBowl = Prop("BBowl", false);
        pickUp.Bus = Prop("Bus", false);
        pickUp.HandBowl = Prop("HandBowl", true);
        pickUp.plant = Prop("plant", true);
        pickUp.Handplant = Prop("Handplant", false);
        pickUp.Toolbox = Prop("Toolbox", true);
        pickUp.HandToolBox = Prop("HandToolBox", false);
        pickUp.Basket = Prop("Basket", true);
        pickUp.HandBasket = Prop("HandBasket", false);
        pickUp.Chips = Prop("Chips", true);
        pickUp.HandChips = Prop("HandChips", false);
        hub.Test.Frames(1);
        return (hub, pickUp, props);
    }

    private static void AssertUnchanged(Dictionary<string, SceneObject> props, Dictionary<string, bool> before)
    {
        foreach (var (name, prop) in props)
        {
            Assert.True(before[name] == prop.ActiveSelf, $"{name} changed");
        }
    }
}
