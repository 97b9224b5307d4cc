// Delivery points and end triggers, driven through the physics world: only the player shows or
// hides the hand button or ends the level; a press plays the closing changes its level gave it and
// starts the completion routine, owned by the point, and a level already decided takes no press.
using System.Numerics;
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Objectives;

public sealed class GlowPointTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("player", false)]
    [InlineData("ball", false)]
    [InlineData("hand", false)]
    public void OnlyThePlayerEnteringShowsTheHandButton(string tag, bool shown)
    {
        // Tags are compared with case: "player" must leave the button hidden, just as the ball and
        // the hand do.
        var (hub, _, button) = Delivery(level: 1);
        var visitor = TriggerVisits.Visitor(hub.Test, tag);

        TriggerVisits.Move(hub.Test, visitor, Vector3.Zero);

        Assert.Equal(shown, button.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("ball", true)]
    public void OnlyThePlayerLeavingHidesTheHandButton(string tag, bool shownAfter)
    {
        var (hub, _, button) = Delivery(level: 1);
        var visitor = TriggerVisits.Visitor(hub.Test, tag);
        TriggerVisits.Move(hub.Test, visitor, Vector3.Zero);
        // The ball's entry leaves the button hidden, so it is switched on by hand here. Without
        // this the ball row could not tell a button that was left alone from one that was hidden
        // on leaving.
        button.SetActive(true);

        TriggerVisits.Move(hub.Test, visitor, TriggerVisits.Outside);

        Assert.Equal(shownAfter, button.ActiveSelf);
    }

    [Fact]
    public void APressPlaysThePointsClosingChangesThenStartsTheCompletion()
    {
        var (hub, glow, _) = Delivery(level: 6);
        var props = Stage(hub, glow);
        // The changes read the point's fields when the press runs them, so Stage must have filled
        // those fields before the press. The book starts hidden and the mother shown, so both
        // checks below need a real change.
        glow.ClosingChanges = () =>
        {
            glow.Book?.SetActive(true);
            glow.Mom?.SetActive(false);
        };

        glow.HandBtnPressed();

        Assert.True(props["Book"].ActiveSelf);
        Assert.False(props["Mom"].ActiveSelf);
        Assert.Equal(100f, hub.Test.Store.GetFloat(ProgressKeys.CompleteTime(6)));
        // The wait outlasts the completion routine, which loads the result scene at its end.
        hub.Test.Run(4.5);
        Assert.Equal(SceneNames.LevelComplete, hub.ActiveSceneName);
    }

    [Fact]
    public void CrossFadeEasesACharacterIntoTheClipAndPassesOverNone()
    {
        var (hub, glow, _) = Delivery(level: 1);
        var props = Stage(hub, glow);

        GlowPoint.CrossFade(props["Boy"], ClipNames.WakeUp);
        // A level may have no such character, so null has to pass without throwing. The girl,
        // never passed in, must still be asleep below.
        GlowPoint.CrossFade(null, ClipNames.WakeUp);

        Assert.Equal(ClipNames.WakeUp, props["Boy"].GetComponent<AnimationPlayer>()!.CurrentClipName);
        Assert.Equal(ClipNames.Sleep, props["Girl"].GetComponent<AnimationPlayer>()!.CurrentClipName);
    }

    [Fact]
    public void TheLevelControllersEndLevelPressesTheCurrentLevelsPoint()
    {
        var (hub, _, _) = Delivery(level: 7);

        // The level controller is given no reference to the point here; it has to find it for the
        // current level, and the recorded time shows that the press arrived.
        hub.Manager.EndLevel();

        Assert.True(hub.Test.Store.HasKey(ProgressKeys.CompleteTime(7)));
    }

    [Fact]
    public void APointWithoutClosingChangesSaysSoAndDoesNotComplete()
    {
        var (hub, glow, _) = Delivery(level: 6);
        // Null is not the same as ChangesNothing, which Delivery sets: that one is a valid choice
        // and lets the level complete, while null refuses the delivery, logs a line and leaves the
        // level undecided.
        glow.ClosingChanges = null;

        glow.HandBtnPressed();

        Assert.Contains("Error .. EndPoint of level 6 has no closing changes; the delivery is not taken", hub.Test.Log.Lines);
        Assert.False(hub.Test.Store.HasKey(ProgressKeys.CompleteTime(6)));
        Assert.False(hub.Manager.IsDecided);
    }

    [Fact]
    public void TheClosingChangesPlayBeforeTheCompletionStarts()
    {
        var (hub, glow, _) = Delivery(level: 4);
        var props = Stage(hub, glow);
        glow.ClosingChanges = () =>
        {
            hub.Manager.DOgFood?.SetActive(false);
            glow.DogFoodBowl?.SetActive(true);
        };
        // The probes are added after Stage has set the starting states, so what they note comes
        // from the press. Each notes whether the completion time was already stored when its
        // object was switched.
        var food = props["DOgFood"].AddComponent<CompletionProbe>();
        food.Key = ProgressKeys.CompleteTime(4);
        var bowl = props["DogFoodBowl"].AddComponent<CompletionProbe>();
        bowl.Key = food.Key;

        glow.HandBtnPressed();

        // The noted values are nullable, so false has to be matched exactly: null would mean the
        // object was never switched, and true that the completion had started first.
        Assert.Equal(false, food.CompletedWhenHidden);
        Assert.Equal(false, bowl.CompletedWhenShown);
        Assert.True(hub.Test.Store.HasKey(food.Key));
    }

    [Fact]
    public void ASecondPressSavesNothingAndCompletesNothingMore()
    {
        var (hub, glow, _) = Delivery(level: 3);
        // The timer is switched on so that the second between the presses could change the mission
        // time; equal times afterwards show that the first press fixed it.
        hub.Manager.ActiveTimer = true;
        var saves = hub.Test.Store.SaveCount;
        var routines = hub.World.Routines.LiveCount;

        glow.HandBtnPressed();
        var first = hub.Test.Store.GetFloat(ProgressKeys.CompleteTime(3));
        hub.Test.Run(1.0);
        glow.HandBtnPressed();

        Assert.Equal(saves + 1, hub.Test.Store.SaveCount);
        Assert.Equal(first, hub.Test.Store.GetFloat(ProgressKeys.CompleteTime(3)));
        Assert.Equal(first, hub.Manager.MissionTime);
        // The completion routine of the first press is still alive after one second, so a
        // difference of one means that the second press started none.
        Assert.Equal(1, hub.World.Routines.LiveCount - routines);
        // Together with the second already run this makes 4.5 seconds, the same wait as for a
        // single press: the second press must not delay the result scene.
        hub.Test.Run(3.5);
        Assert.Equal(SceneNames.LevelComplete, hub.ActiveSceneName);
    }

    [Fact]
    public void AfterAFailureAPressNeitherWakesTheChildrenNorCompletes()
    {
        var (hub, glow, _) = Delivery(level: 1);
        var props = Stage(hub, glow);
        glow.ClosingChanges = () => GlowPoint.CrossFade(glow.Boy, ClipNames.WakeUp);
        // No frame runs between this and the press, so the test relies on a routine running its
        // first part as soon as it is started, which decides the level before the press comes.
        hub.Manager.StartRoutine(hub.Manager.LevelFailed(LevelFailReason.TouchedTeacher));

        glow.HandBtnPressed();

        Assert.Equal(ClipNames.Sleep, props["Boy"].GetComponent<AnimationPlayer>()!.CurrentClipName);
        Assert.False(hub.Test.Store.HasKey(ProgressKeys.CompleteTime(1)));
        hub.Test.Run(4.0);
        Assert.Equal(SceneNames.LevelFailed, hub.ActiveSceneName);
    }

    // The button goes as the level is decided, though she still stands in the point.
    [Theory]
    [InlineData(LevelOutcome.Completed)]
    [InlineData(LevelOutcome.Failed)]
    public void TheHandButtonHidesOnceTheLevelIsDecided(LevelOutcome outcome)
    {
        var (hub, _, button) = Delivery(level: 1);
        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);
        Assert.True(button.ActiveSelf);

        hub.Manager.StartRoutine(outcome == LevelOutcome.Completed ? hub.Manager.LevelComplete() : hub.Manager.LevelFailed(LevelFailReason.TimeRanOut));
        // The button follows the level's state frame by frame, so one frame has to pass before it
        // is checked.
        hub.Test.Frames(1);

        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void ACutSceneHidesTheHandButtonAndItComesBackAfterWhileSheStandsInThePoint()
    {
        var (hub, _, button) = Delivery(level: 2);
        TriggerVisits.Move(hub.Test, TriggerVisits.Visitor(hub.Test, "Player"), Vector3.Zero);

        // She neither leaves nor enters again during the cut scene, so no trigger event can bring
        // the button back; the point has to remember that she is inside.
        hub.Manager.BeginCutScene();
        hub.Test.Frames(1);
        Assert.False(button.ActiveSelf);
        hub.Manager.EndCutScene();
        hub.Test.Frames(1);

        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void TheCompletionBelongsToThePointAndStopsWhenItIsSwitchedOff()
    {
        var (hub, glow, _) = Delivery(level: 3);

        glow.HandBtnPressed();
        // The routine is owned by the point's object, so switching that off stops it midway. Five
        // seconds is longer than a completion takes, and the scene must still be the main game.
        hub.EndPoint.SetActive(false);
        hub.Test.Run(5.0);

        Assert.Equal(SceneNames.MainGame, hub.ActiveSceneName);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Teacher", false)]
    [InlineData("ball", false)]
    public void TheEndTriggerCompletesTheLevelOnlyForThePlayer(string tag, bool completes)
    {
        var hub = new StandInLevelScene(level: 5);
        // The level list counts from zero, so index 4 is the root of level 5, the level whose
        // completion time is checked below.
        var shortcut = hub.World.CreateObject("BackDoor", hub.Manager.Level[4]);
        TriggerVisits.Volume(shortcut);
        shortcut.AddComponent<GlowPoint1>();
        hub.Test.Frames(1);
        var visitor = TriggerVisits.Visitor(hub.Test, tag);

        TriggerVisits.Move(hub.Test, visitor, Vector3.Zero);

        Assert.Equal(completes, hub.Test.Store.HasKey(ProgressKeys.CompleteTime(5)));
        hub.Test.Run(4.5);
        Assert.Equal(completes ? SceneNames.LevelComplete : SceneNames.MainGame, hub.ActiveSceneName);
    }

    /// <summary>
    /// Builds the point with its trigger volume and a button that starts hidden, then runs one
    /// frame so that the new components have started before a test acts. A test that needs other
    /// closing changes replaces them before it presses.
    /// </summary>
    private static (StandInLevelScene Hub, GlowPoint Glow, SceneObject Button) Delivery(int level)
    {
        var hub = new StandInLevelScene(level);
        TriggerVisits.Volume(hub.EndPoint);
        var glow = hub.EndPoint.AddComponent<GlowPoint>();
        var button = hub.World.CreateObject("HandButton");
        button.SetActive(false);
        glow.HandBtn = [button];
        glow.ClosingChanges = GlowPoint.ChangesNothing;
        hub.Test.Frames(1);
        return (hub, glow, button);
    }

    // Every object the rows name, with the state a level starts in: the items to show hidden, the
    // mother, the carried dog food and the items in the hands (on the pick-up "GlowPoint") shown.
    private static Dictionary<string, SceneObject> Stage(StandInLevelScene hub, GlowPoint glow)
    {
        SceneObject Prop(string name, bool shown)
        {
            var prop = hub.World.CreateObject(name);
            prop.SetActive(shown);
            return prop;
        }

        // Boy and girl start in the sleeping clip, so a test can tell a character that was woken
        // from one left alone.
        var boy = Prop("Boy", true);
        HumanoidRigBuilder.Build(boy, HumanoidLook.Boy, ClipNames.Sleep);
        var girl = Prop("Girl", true);
        HumanoidRigBuilder.Build(girl, HumanoidLook.Girl, ClipNames.Sleep);
        var dog = Prop("Dog", true);
        DogRigBuilder.Build(dog, DogLook.FamilyDog);
        glow.Boy = boy;
        glow.Girl = girl;
        glow.Dog = dog;
        glow.Mom = Prop("Mom", true);
        hub.Manager.DOgFood = Prop("DOgFood", true);
        glow.DogFoodBowl = Prop("DogFoodBowl", false);
        glow.Plant = Prop("Plant", false);
        glow.Book = Prop("Book", false);
        glow.DadL06 = Prop("DadL06", false);
        glow.DadL07 = Prop("DadL07", false);
        glow.DadL08 = Prop("DadL08", false);
        glow.DadL10 = Prop("DadL10", false);
        glow.ToolBox = Prop("ToolBox", false);
        glow.Basket = Prop("Basket", false);
        glow.Bowls = [Prop("Bowls0", false), Prop("Bowls1", false), Prop("Bowls2", false)];
        // The pick-up carries the name that the game looks it up by, and its hand items start
        // shown, as if the item had already been taken.
        var pickUp = Prop(ObjectNames.GlowPoint, true).AddComponent<TriggerObject>();
        pickUp.Handplant = Prop("Handplant", true);
        pickUp.HandToolBox = Prop("HandToolBox", true);
        pickUp.HandBasket = Prop("HandBasket", true);
        pickUp.HandChips = Prop("HandChips", true);
        hub.Test.Frames(1);
        // The dictionary is keyed by object name and throws on a duplicate, so each prop needs a
        // name of its own. The pick-up itself is left out; only its hand items can be looked up.
        return new[] { boy, girl, dog, glow.Mom, hub.Manager.DOgFood, glow.DogFoodBowl, glow.Plant, glow.Book, glow.DadL06, glow.DadL07, glow.DadL08, glow.DadL10, glow.ToolBox, glow.Basket }
            .Concat(glow.Bowls)
            .Concat([pickUp.Handplant, pickUp.HandToolBox, pickUp.HandBasket, pickUp.HandChips])
            .ToDictionary(prop => prop.Name);
    }
}
