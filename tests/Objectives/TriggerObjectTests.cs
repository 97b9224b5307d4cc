// The pick-up trigger, driven through the physics world: the player's entry plays the pick-up
// changes its level gave it two seconds later (glow off, the delivery point in its slot shown, the
// player controller told) and removes the minimap icon half a second after that; a pick-up given
// no changes says so and changes nothing, and other visitors change nothing.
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
/// Each test builds its scene with PickUp, sends a tagged visitor into the volume with
/// TriggerVisits.Move, lets world time run and then compares the props' ActiveSelf flags and the
/// log. Time passes only when a test advances the world, so the delays are checked by choosing run
/// lengths on either side of them.
/// </summary>
public sealed class TriggerObjectTests
{
    /// <summary>
    /// One-based, as the log lines print it; PickUp subtracts one to index the manager's level
    /// roots, so 5 reads index 4.
    /// </summary>
    private const int Level = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void ThePlayersEntryPlaysTheLevelsPickUpAfterTwoSeconds(int slot)
    {
        var (hub, pickUp, props) = PickUp(slot);
        var before = props.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);
        // The icon is fetched before the entry so that its destruction can still be checked
        // through this reference at the end.
        var icon = pickUp.SceneObject.GetComponent<MinimapMarker>()!.IconObject!;
        string[] shown = [$"EndPoint{slot}", "InHand"];

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        Assert.Equal([$"Level {Level}"], hub.Test.Log.Lines);
        // 1.9 s stops just short of the two-second delay and the next 0.2 s crosses it, at about
        // 2.1 s. The last 0.5 s reaches about 2.6 s, past the icon's removal at 2.5 s.
        hub.Test.Run(1.9);
        AssertUnchanged(props, before);
        Assert.False(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);

        hub.Test.Run(0.2);
        foreach (var (name, prop) in props)
        {
            // With slot 3, EndPoint3 and InHand must be shown, Lying must be hidden although it
            // began shown, and the other seven delivery points must keep their earlier hidden
            // state.
            var expected = shown.Contains(name) || (name != "Lying" && before[name]);
            Assert.True(expected == prop.ActiveSelf, $"{name} should be {(expected ? "shown" : "hidden")} with slot {slot}");
        }

        Assert.True(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);
        Assert.False(pickUp.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        // Only the glow goes; the volume stays enabled, which is what lets a later entry trigger
        // the pick-up again.
        Assert.True(pickUp.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(icon.IsDestroyed);
        hub.Test.Run(0.5);
        Assert.True(icon.IsDestroyed);
        Assert.False(pickUp.SceneObject.IsDestroyed);
    }

    [Fact]
    public void APickUpGivenNoChangesSaysSoAndChangesNothing()
    {
        var (hub, pickUp, props) = PickUp(slot: 3);
        // PickUp always assigns changes, so they are cleared here, before the visitor enters.
        pickUp.PickUpChanges = null;
        var before = props.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        hub.Test.Run(3.0);

        AssertUnchanged(props, before);
        // Comparing the whole log also proves that the usual "Level 5" line is not written in this
        // case.
        Assert.Equal([$"Error .. GlowPoint of level {Level} has no pick-up changes; nothing is picked up"], hub.Test.Log.Lines);
        Assert.True(pickUp.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(hub.ScriptManager.GetComponent<PlayerController>()!.Trigger);
    }

    /// <summary>
    /// "player" differs from the accepted tag only in case, so the match must be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("ball")]
    [InlineData("hand")]
    public void AnyoneButThePlayerIsIgnored(string tag)
    {
        var (hub, _, props) = PickUp(slot: 3);

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, tag), Vector3.Zero);
        hub.Test.Run(3.0);

        Assert.True(props["Lying"].ActiveSelf);
        Assert.False(props["EndPoint3"].ActiveSelf);
        Assert.Empty(hub.Test.Log.Lines);
    }

    [Fact]
    public void LeavingDuringTheWaitDoesNotCancelThePickUp()
    {
        var (hub, _, props) = PickUp(slot: 7);
        var player = TriggerVisits.Visitor(hub.Test, "Player");

        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        // The exit comes before the two seconds are up, so the pick-up is still pending when the
        // player leaves.
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        hub.Test.Run(2.1);

        Assert.True(props["InHand"].ActiveSelf);
        Assert.False(props["Lying"].ActiveSelf);
        Assert.True(props["EndPoint7"].ActiveSelf);
    }

    [Fact]
    public void WalkingInAgainAfterTheDeliveryPutsTheItemBackInTheHands()
    {
        var (hub, _, props) = PickUp(slot: 3);
        var player = TriggerVisits.Visitor(hub.Test, "Player");
        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        hub.Test.Run(2.1);
        TriggerVisits.Move(hub.Test, player, TriggerVisits.Outside);
        // Hiding the item stands in for the delivery. Without it, InHand would still be shown from
        // the first pick-up and the final check would prove nothing.
        props["InHand"].SetActive(false);

        TriggerVisits.Move(hub.Test, player, Vector3.Zero);
        hub.Test.Run(2.1);

        Assert.True(props["InHand"].ActiveSelf);
        Assert.Equal([$"Level {Level}", $"Level {Level}"], hub.Test.Log.Lines);
    }

    [Fact]
    public void AMissingDeliveryPointIsReportedAndTheRestOfThePickUpStillPlays()
    {
        var (hub, pickUp, props) = PickUp(slot: 7);
        // Keeps indices 0 to 6 while RevealedSlot stays 7, one past the end.
        pickUp.EndPoint = [.. pickUp.EndPoint.Take(7)];

        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        hub.Test.Run(2.1);

        Assert.Contains(hub.Test.Log.Lines, line => line.StartsWith("Error .. GlowPoint has no delivery point at EndPoint[7]", StringComparison.Ordinal));
        Assert.True(props["InHand"].ActiveSelf);
    }

    // The "GlowPoint" pick-up with its glow, volume and minimap marker in the level's root, eight
    // hidden delivery points of which it reveals the one at slot, and the item it swaps: the one
    // lying out shown, the one in the hands hidden.
    private static (StandInLevelScene Hub, TriggerObject PickUp, Dictionary<string, SceneObject> Props) PickUp(int slot)
    {
        var hub = new StandInLevelScene(Level);
        hub.ScriptManager.AddComponent<PlayerController>();
        var point = hub.World.CreateObject(ObjectNames.GlowPoint, hub.Manager.Level[Level - 1]);
        TriggerVisits.Volume(point);
        point.AddComponent<MeshRenderer>();
        point.AddComponent<MinimapMarker>();
        var pickUp = point.AddComponent<TriggerObject>();
        var props = new Dictionary<string, SceneObject>();
        // Registers each prop under its object name; a repeated name would make Add throw.
        SceneObject Prop(string name, bool shown)
        {
            var prop = hub.World.CreateObject(name);
            prop.SetActive(shown);
            props.Add(name, prop);
            return prop;
        }

        // Names follow the index, so EndPoint3 sits in slot 3 and tests can look up the revealed
        // point by slot.
        pickUp.EndPoint = [.. Enumerable.Range(0, 8).Select(i => Prop($"EndPoint{i}", false))];
        pickUp.RevealedSlot = slot;
        var lying = Prop("Lying", true);
        var inHand = Prop("InHand", false);
        // The swap runs only when the trigger invokes the delegate, hiding the first item and
        // showing the second.
        pickUp.PickUpChanges = () => TriggerObject.Swap(lying, inHand);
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
