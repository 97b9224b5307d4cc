// A text element: the string, its size in canvas units, colour, alignment and wrapping, and how
// much of the string shows, so a text typed out letter by letter needs no new string per letter.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class UiText : Behaviour
{
    private string text = string.Empty;
    private int shownLimit = int.MaxValue;

    /// <summary>The whole string; setting it shows all of it again.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value;
            shownLimit = int.MaxValue;
        }
    }

    /// <summary>How many of the text's first characters show: all of them unless limited.</summary>
    public int ShownLength
    {
        get => Math.Min(shownLimit, text.Length);
        set => shownLimit = Math.Max(0, value);
    }

    /// <summary>The characters that show.</summary>
    public ReadOnlySpan<char> ShownText => text.AsSpan(0, ShownLength);

    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;
}
