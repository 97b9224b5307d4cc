// A pressable element. Click handlers run on release over the button, or at once from Click().
// The renderer tints the button's image while pressed or not interactable.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiButton : Behaviour, IPointerTarget
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for a button a key must never press by accident (an advert itself): the keyboard focus passes it by.</summary>
    public bool TakesKeyboardFocus { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Runs the click handlers, as a press and release over the button would.</summary>
    public void Click()
    {
        if (Interactable && IsLive)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerDown(Vector2 canvasPoint) => IsPressed = Interactable;

    public void OnPointerDrag(Vector2 canvasPoint)
    {
    }

    public void OnPointerUp(Vector2 canvasPoint, bool overTarget)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && overTarget)
        {
            Click();
        }
    }

    protected override void OnDisabled() => IsPressed = false;
}
