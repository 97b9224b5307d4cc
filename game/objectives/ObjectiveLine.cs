// The line under the countdown that says what to do now. It shows while the countdown does and
// the pause menu does not, so neither the story nor the pause card has it over them, and it moves
// on to its second line once the level's delivery point shows: the pick-up has put the item in
// Mom's hands (level 2: the bowls are on the table and the bus is coming). It lives on an object
// that stays on, so it can switch its line back on.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class ObjectiveLine : Behaviour
{
    public LevelManager Level = null!;

    /// <summary>The backdrop that carries the text; shown and hidden as a whole.</summary>
    public SceneObject Line = null!;

    public UiText Text = null!;

    /// <summary>The level's lines: the first, and for a level with a pick-up the one after it.</summary>
    public IReadOnlyList<string> Lines = [];

    private SceneObject? deliveryPoint;

    /// <summary>Which of the lines is up: the second once a level with two has revealed its delivery point.</summary>
    private int Stage => Lines.Count > 1 && DeliveryPointShown() ? 1 : 0;

    protected override void OnUpdate()
    {
        var shown = Lines.Count > 0 && Level.TimeContainer.ActiveSelf && !Level.PausePanel.ActiveSelf;
        if (shown && Lines[Stage] is var line && !ReferenceEquals(Text.Text, line))
        {
            Text.Text = line;
        }

        if (Line.ActiveSelf != shown)
        {
            Line.SetActive(shown);
        }
    }

    private bool DeliveryPointShown()
    {
        deliveryPoint ??= Level.CurrentLevelRoot?.FindChild(ObjectNames.EndPoint);
        return deliveryPoint is { ActiveInHierarchy: true };
    }
}
