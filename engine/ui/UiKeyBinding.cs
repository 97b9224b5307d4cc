// Lets keys press the button on the same object, as a click would (the hand button answers to
// E, Space and Enter, which gamepad A sends). A hidden or non-interactable button ignores its
// keys, and so does one under a menu that holds the keyboard focus.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Ui;

public sealed class UiKeyBinding : Behaviour
{
    public List<Key> Keys { get; } = [];

    protected override void OnUpdate()
    {
        // While a menu holds the keyboard focus (the pause card over the play view), the keys are
        // the menu's: the button under it must not take Enter or Space along with its focused one.
        if (SceneObject.GetComponent<UiButton>() is not { } button || World.Ui.Focus.Focused is not null)
        {
            return;
        }

        foreach (var key in Keys)
        {
            if (World.Input.WasPressed(key))
            {
                button.Click();
                return;
            }
        }
    }
}
