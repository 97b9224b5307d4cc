// A text element: the string, its size in canvas units, colour, alignment and wrapping.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiText : Behaviour
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;
}
