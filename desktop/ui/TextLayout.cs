// Breaks text into lines that fit a width: explicit newlines always break, long lines break at
// spaces when wrapping is on, and a single word wider than the box stays whole on its own line.
// Lines come out as ranges of the text, so laying out a changed text makes no new strings.
namespace FamilyErrands.Desktop.Ui;

internal static class TextLayout
{
    /// <summary>Adds each line of <paramref name="text"/> to <paramref name="lines"/> as its start and length.</summary>
    public static void Lines(ReadOnlySpan<char> text, float maxWidth, bool wrap, Func<ReadOnlySpan<char>, float> measure, List<(int Start, int Length)> lines)
    {
        var paragraphStart = 0;
        while (true)
        {
            var newline = text[paragraphStart..].IndexOf('\n');
            newline = newline < 0 ? newline : newline + paragraphStart;
            var end = newline < 0 ? text.Length : newline;
            // A Windows line end counts as one break, its carriage return belonging to neither line.
            var paragraphEnd = end > paragraphStart && text[end - 1] == '\r' && newline >= 0 ? end - 1 : end;
            AddParagraph(text, paragraphStart, paragraphEnd, maxWidth, wrap, measure, lines);
            if (newline < 0)
            {
                return;
            }

            paragraphStart = newline + 1;
        }
    }

    private static void AddParagraph(ReadOnlySpan<char> text, int start, int end, float maxWidth, bool wrap, Func<ReadOnlySpan<char>, float> measure, List<(int Start, int Length)> lines)
    {
        if (!wrap || measure(text.Slice(start, end - start)) <= maxWidth)
        {
            lines.Add((start, end - start));
            return;
        }

        // Words run from one space to the next, so a line is always one unbroken stretch of the text.
        var lineStart = start;
        var lineEnd = start;
        for (var wordStart = start; wordStart <= end;)
        {
            var space = text[wordStart..end].IndexOf(' ');
            space = space < 0 ? space : space + wordStart;
            var wordEnd = space < 0 ? end : space;
            if (lineEnd == lineStart)
            {
                lineStart = wordStart;
            }
            else if (measure(text.Slice(lineStart, wordEnd - lineStart)) > maxWidth)
            {
                lines.Add((lineStart, lineEnd - lineStart));
                lineStart = wordStart;
            }

            lineEnd = wordEnd;
            wordStart = wordEnd + 1;
        }

        lines.Add((lineStart, lineEnd - lineStart));
    }
}
