// The pick-up trigger of a level with one, on the level's "GlowPoint" object. Two seconds after the
// player walks in, the level's own changes play (the item lying there into the player's hands, say),
// the glow goes out, the delivery point shows and the
// minimap icon goes half a second later. Nothing guards a second entry: each starts its own
// pick-up, which repeats the changes; leaving during the wait cancels nothing.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class TriggerObject : Behaviour
{
    public const float PickUpDelaySeconds = 2.0f;
    public const float IconRemovalSeconds = 0.5f;

    /// <summary>The delivery points a pick-up reveals; it shows the element at RevealedSlot, and the others may stay empty.</summary>
    public SceneObject?[] EndPoint = [];

    /// <summary>Which element of EndPoint the pick-up shows.</summary>
    public int RevealedSlot;

    /// <summary>What this level's pick-up shows and hides (the item into her hands); the level's builder sets it.</summary>
    public Action? PickUpChanges;

    public SceneObject? GBowl;
    public SceneObject? BBowl;
    public SceneObject? Bus;
    public SceneObject? HandBowl;
    public SceneObject? plant;
    public SceneObject? Handplant;
    public SceneObject? Toolbox;
    public SceneObject? HandToolBox;
    public SceneObject? Basket;
    public SceneObject? HandBasket;
    public SceneObject? Chips;
    public SceneObject? HandChips;

    /// <summary>The pick-up: its changes are read once at its start, and a pick-up given none says so and does nothing.</summary>
    public IEnumerator<Wait> End()
    {
        if (LevelControllerLookup.Find(this) is not { } manager)
        {
            yield break;
        }

        var level = manager.CurrentLevel;
        if (PickUpChanges is not { } changes)
        {
            Log.Write($"Error .. {SceneObject.Name} of level {level.ToString(CultureInfo.InvariantCulture)} has no pick-up changes; nothing is picked up");
            yield break;
        }

        Log.Write("Level " + level.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(PickUpDelaySeconds);

        if (Find(ObjectNames.ScriptManager)?.GetComponent<PlayerController>() is { } player)
        {
            player.Trigger = true;
        }

        if (SceneObject.GetComponent<MeshRenderer>() is { } glow)
        {
            glow.Enabled = false;
        }

        ShowDeliveryPoint(RevealedSlot);
        changes();
        if (SceneObject.GetComponent<MinimapMarker>()?.IconObject is { } icon)
        {
            Destroy(icon, IconRemovalSeconds);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            StartRoutine(End());
        }
    }

    private void ShowDeliveryPoint(int index)
    {
        if (index < EndPoint.Length && EndPoint[index] is { } point)
        {
            point.SetActive(true);
            return;
        }

        Log.Write($"Error .. {SceneObject.Name} has no delivery point at EndPoint[{index.ToString(CultureInfo.InvariantCulture)}] to reveal");
    }

    /// <summary>The item lying at the pick-up goes, and the one in her hands shows.</summary>
    public static void Swap(SceneObject? lying, SceneObject? inHand)
    {
        lying?.SetActive(false);
        inHand?.SetActive(true);
    }
}
