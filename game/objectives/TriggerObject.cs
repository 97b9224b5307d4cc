// The pick-up trigger of levels 2, 5, 8, 9 and 10, on the level's "GlowPoint" object. Two seconds
// after the player walks in, the item lying there goes into the player's hands (level 2 puts the
// bowls down and brings the bus instead), the glow goes out, the delivery point shows and the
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

    /// <summary>The delivery points a pick-up reveals; each level shows the element at its own index, and may leave the others empty.</summary>
    public SceneObject?[] EndPoint = [];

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

    /// <summary>The pick-up: the level is read once at its start and decides every later step.</summary>
    public IEnumerator<Wait> End()
    {
        if (LevelControllerLookup.Find(this) is not { } manager || RevealedIndex(manager.CurrentLevel) is not { } revealed)
        {
            yield break;
        }

        var level = manager.CurrentLevel;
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

        ShowDeliveryPoint(revealed);
        PlayLevelChanges(level);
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

    /// <summary>Which element of EndPoint a level's pick-up shows; none for a level without a pick-up.</summary>
    public static int? RevealedIndex(int level) => level switch
    {
        2 => 0,
        5 => 3,
        8 => 5,
        9 => 6,
        10 => 7,
        _ => null,
    };

    private void ShowDeliveryPoint(int index)
    {
        if (index < EndPoint.Length && EndPoint[index] is { } point)
        {
            point.SetActive(true);
            return;
        }

        Log.Write($"Error .. {SceneObject.Name} has no delivery point at EndPoint[{index.ToString(CultureInfo.InvariantCulture)}] to reveal");
    }

    private void PlayLevelChanges(int level)
    {
        switch (level)
        {
            case 2:
                BBowl?.SetActive(true);
                GBowl?.SetActive(true);
                Bus?.SetActive(true);
                HandBowl?.SetActive(false);
                break;
            case 5:
                Swap(plant, Handplant);
                break;
            case 8:
                Swap(Toolbox, HandToolBox);
                break;
            case 9:
                Swap(Basket, HandBasket);
                break;
            case 10:
                Swap(Chips, HandChips);
                break;
        }
    }

    private static void Swap(SceneObject? lying, SceneObject? inHand)
    {
        lying?.SetActive(false);
        inHand?.SetActive(true);
    }
}
