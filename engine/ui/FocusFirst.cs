// Marks the button a screen or popup opens with under the keyboard focus: its main button or
// its safe answer. When several show, the highest priority wins.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class FocusFirst : Behaviour
{
    public int Priority { get; set; }
}
