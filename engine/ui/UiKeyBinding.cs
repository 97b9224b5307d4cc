// Lets keys press the button on the same object, as a click would (the hand button answers to
// E and Space). A hidden or non-interactable button ignores its keys.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Engine.Ui;

public sealed class UiKeyBinding : Behaviour
{
    public List<Key> Keys { get; } = [];

    protected override void OnUpdate()
    {
        if (SceneObject.GetComponent<UiButton>() is not { } button)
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
