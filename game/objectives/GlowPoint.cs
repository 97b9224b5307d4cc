// The delivery point of a level, on the level root's ObjectNames.EndPoint. While the player stands in its
// trigger volume the hand button shows; the button's press (through the level controller's
// EndLevel) plays the level's closing changes and starts the completion routine, owned by this
// object. A level already complete or failed takes no delivery: the button hides once the level is
// decided (and while a cut-scene has the view, coming back after it), and a press then changes nothing.
using System.Globalization;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class GlowPoint : Behaviour, IDeliveryPoint
{
    private const float ClipFadeSeconds = 0.3f;

    public SceneObject? Mom;
    public SceneObject? Boy;
    public SceneObject? Girl;

    /// <summary>Element 0 is the hand button; the others are not used.</summary>
    public SceneObject[] HandBtn = [];

    public SceneObject? DogFoodBowl;
    public SceneObject? Plant;
    public SceneObject? Book;
    public SceneObject? DadL06;
    public SceneObject? DadL07;
    public SceneObject? DadL08;
    public SceneObject? DadL10;
    public SceneObject? ToolBox;
    public SceneObject? Basket;
    public SceneObject[] Bowls = [];
    public SceneObject? Dog;

    /// <summary>A delivery that shows and hides nothing: the level ends on the press alone.</summary>
    public static readonly Action ChangesNothing = static () => { };

    /// <summary>What this level's delivery shows and hides on the press that delivers; the level's builder sets it.</summary>
    public Action? ClosingChanges;

    private LevelManager? level;
    private bool playerInside;
    private bool levelTookInput = true;

    /// <summary>The delivery step of an open level: its closing changes, then the completion routine.</summary>
    public void HandBtnPressed()
    {
        if (LevelControllerLookup.Find(this) is not { IsDecided: false } manager)
        {
            return;
        }

        if (ClosingChanges is null)
        {
            Log.Write($"Error .. {SceneObject.Name} of level {manager.CurrentLevel.ToString(CultureInfo.InvariantCulture)} has no closing changes; the delivery is not taken");
            return;
        }

        ClosingChanges();
        StartRoutine(manager.LevelComplete());
    }

    protected override void OnStart() => level = LevelControllerLookup.Find(this);

    // Only a change of the level's state touches the button, so whatever else shows or hides it stands between changes.
    protected override void OnUpdate()
    {
        var takesInput = level?.TakesInput ?? true;
        if (takesInput != levelTookInput)
        {
            levelTookInput = takesInput;
            ShowHandButton(playerInside && takesInput);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            playerInside = true;
            ShowHandButton(levelTookInput);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            playerInside = false;
            ShowHandButton(false);
        }
    }

    /// <summary>Shows the first two of Bowls (fewer when there are fewer).</summary>
    public void ShowFirstBowls()
    {
        for (var i = 0; i < Math.Min(2, Bowls.Length); i++)
        {
            Bowls[i].SetActive(true);
        }
    }

    private void ShowHandButton(bool shown)
    {
        if (HandBtn.Length > 0)
        {
            HandBtn[0].SetActive(shown);
        }
    }

    /// <summary>Eases <paramref name="character"/>'s animation into <paramref name="clip"/>, as a delivery shows it reacting.</summary>
    public static void CrossFade(SceneObject? character, string clip) =>
        character?.GetComponent<AnimationPlayer>()?.CrossFade(clip, ClipFadeSeconds);
}
