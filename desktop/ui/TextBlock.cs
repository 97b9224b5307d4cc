// A laid-out text element kept between frames: its lines as zero-terminated UTF-8 for raylib and
// their widths. Laid out again only when the text, its shown length, size, box width or wrapping
// changes, into buffers it keeps, so neither a steady frame nor a changed text allocates once
// they have grown.
using System.Text;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed unsafe class TextBlock
{
    private readonly List<(int Start, int Length)> ranges = [];
    private readonly List<(int Offset, int Length, float Width)> lines = [];
    private readonly Func<ReadOnlySpan<char>, float> measure;
    private string text = string.Empty;
    private int shownLength;
    private float fontSize = -1f;
    private float boxWidth = -1f;
    private bool wrap;
    private Font font;
    private byte[] utf8 = new byte[64];
    private byte[] scratch = new byte[64];

    public TextBlock()
    {
        measure = MeasureWithCurrentFont;
    }

    public int LineCount => lines.Count;

    public float Width(int line) => lines[line].Width;

    /// <summary>The line's UTF-8 bytes followed by a zero, ready for raylib.</summary>
    public ReadOnlySpan<byte> Line(int line) => utf8.AsSpan(lines[line].Offset, lines[line].Length + 1);

    /// <summary>Lays out the first <paramref name="newLength"/> characters of <paramref name="newText"/>.</summary>
    public void Update(Font newFont, string newText, int newLength, float newFontSize, float newBoxWidth, bool newWrap)
    {
        if (newText == text && newLength == shownLength && newFontSize == fontSize && newBoxWidth == boxWidth && newWrap == wrap)
        {
            return;
        }

        var typedOut = newLength < newText.Length && newText != text;
        font = newFont;
        text = newText;
        shownLength = newLength;
        fontSize = newFontSize;
        boxWidth = newBoxWidth;
        wrap = newWrap;
        if (typedOut)
        {
            MakeRoomForWholeText();
        }

        ranges.Clear();
        lines.Clear();
        TextLayout.Lines(text.AsSpan(0, shownLength), boxWidth, wrap, measure, ranges);
        var offset = 0;
        foreach (var (start, length) in ranges)
        {
            var written = Encode(text.AsSpan(start, length), ref utf8, offset);
            fixed (byte* line = &utf8[offset])
            {
                lines.Add((offset, written, Measure(line, written)));
            }

            offset += written + 1;
        }
    }

    // A text shown a part at a time grows letter by letter: laying out the whole of it once grows
    // the buffers to what its longest part needs, so no later letter has to.
    private void MakeRoomForWholeText()
    {
        ranges.Clear();
        TextLayout.Lines(text, boxWidth, wrap, measure, ranges);
        lines.EnsureCapacity(ranges.Count);
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length + ranges.Count) + ranges.Count + 1;
        if (needed > utf8.Length)
        {
            Array.Resize(ref utf8, needed);
        }
    }

    /// <summary>The built-in font needs a little letter spacing; a TTF needs none.</summary>
    public static float Spacing(float fontSize) => fontSize / 40f;

    // Writes the characters and a closing zero at offset, growing the buffer when they do not fit.
    private static int Encode(ReadOnlySpan<char> characters, ref byte[] buffer, int offset)
    {
        var needed = offset + Encoding.UTF8.GetMaxByteCount(characters.Length) + 1;
        if (needed > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }

        var written = Encoding.UTF8.GetBytes(characters, buffer.AsSpan(offset));
        buffer[offset + written] = 0;
        return written;
    }

    private float MeasureWithCurrentFont(ReadOnlySpan<char> characters)
    {
        var written = Encode(characters, ref scratch, 0);
        fixed (byte* bytes = scratch)
        {
            return Measure(bytes, written);
        }
    }

    private float Measure(byte* bytes, int length) =>
        length == 0 ? 0f : Raylib.MeasureTextEx(font, (sbyte*)bytes, fontSize, Spacing(fontSize)).X;
}
