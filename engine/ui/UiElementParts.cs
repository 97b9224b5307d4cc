// The components on one UI element's object that the canvas drawing asks for, found once and kept
// until the object's components change, since the UI tree is walked and drawn every frame.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiElementParts
{
    private int stamp = -1;

    public UiImage? Image { get; private set; }

    public UiButton? Button { get; private set; }

    public UiText? Text { get; private set; }

    public Joystick? Joystick { get; private set; }

    public Minimap? Minimap { get; private set; }

    public Canvas? Canvas { get; private set; }

    internal void Refresh(SceneObject owner)
    {
        if (stamp == owner.ComponentChanges)
        {
            return;
        }

        stamp = owner.ComponentChanges;
        Image = owner.GetComponent<UiImage>();
        Button = owner.GetComponent<UiButton>();
        Text = owner.GetComponent<UiText>();
        Joystick = owner.GetComponent<Joystick>();
        Minimap = owner.GetComponent<Minimap>();
        Canvas = owner.GetComponent<Canvas>();
    }
}
