// A laid-out text element kept between frames: its lines as zero-terminated UTF-8 for raylib and
// their widths. Laid out again only when the text, size, box width or wrapping changes.
using System.Text;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class TextBlock
{
    private string text = string.Empty;
    private float fontSize = -1f;
    private float boxWidth = -1f;
    private bool wrap;

    public List<byte[]> Lines { get; } = [];

    public List<float> Widths { get; } = [];

    public void Update(Font font, string newText, float newFontSize, float newBoxWidth, bool newWrap)
    {
        if (newText == text && newFontSize == fontSize && newBoxWidth == boxWidth && newWrap == wrap)
        {
            return;
        }

        text = newText;
        fontSize = newFontSize;
        boxWidth = newBoxWidth;
        wrap = newWrap;
        Lines.Clear();
        Widths.Clear();
        foreach (var line in TextLayout.Lines(newText, newBoxWidth, newWrap, s => Measure(font, s, newFontSize)))
        {
            Lines.Add(Encoding.UTF8.GetBytes(line + "\0"));
            Widths.Add(Measure(font, line, newFontSize));
        }
    }

    public static float Measure(Font font, string text, float fontSize) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(font, text, fontSize, Spacing(fontSize)).X;

    /// <summary>The built-in font needs a little letter spacing; a TTF needs none.</summary>
    public static float Spacing(float fontSize) => fontSize / 40f;
}
