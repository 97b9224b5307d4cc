// The actions an input script line can ask for: press a named button, tap or hold a key, set or
// release the joystick axis, take a screenshot, quit.
namespace FamilyErrands.Engine.Hosting;

public enum ScriptAction
{
    Click,
    Key,
    Hold,
    Axis,
    Release,
    Screenshot,
    Quit,
}
