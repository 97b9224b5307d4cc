// The keys the game and the host care about. Escape doubles as the phone's back key.
namespace FamilyErrands.Engine.Input;

public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    E,
    P,
    R,
    F3,
    F11,
}
