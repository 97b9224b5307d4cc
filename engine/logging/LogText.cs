// Text from outside the game (a server's answer, a file's contents) put into a log line: control
// characters are written as escapes, so such text can neither start a line of its own nor send
// terminal escape sequences to whoever reads the log.
using System.Globalization;
using System.Text;

namespace FamilyErrands.Engine.Logging;

public static class LogText
{
    /// <summary>How much of an outside text a message quotes.</summary>
    public const int QuotedLength = 120;

    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.Any(NeedsEscape))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var character in text)
        {
            escaped.Append(character switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\\' => "\\\\",
                _ when NeedsEscape(character) => "\\u" + ((int)character).ToString("X4", CultureInfo.InvariantCulture),
                _ => character.ToString(),
            });
        }

        return escaped.ToString();
    }

    /// <summary>
    /// Outside text in single quotes, escaped, and cut after its first <see cref="QuotedLength"/>
    /// characters: how a message quotes what it was given, in one line of a readable length.
    /// </summary>
    public static string Quoted(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= QuotedLength)
        {
            return "'" + Escape(text) + "'";
        }

        // A cut between the halves of a pair would leave half a character.
        var length = char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength;
        return "'" + Escape(text[..length]) + "'...";
    }

    // Line and paragraph separators end a line in some viewers and bidirectional overrides reorder
    // what a reader sees. Backslashes are doubled in any text that needs escapes, so those escapes
    // read back unambiguously.
    private static bool NeedsEscape(char character) =>
        char.IsControl(character) || character is '\u2028' or '\u2029' || (character >= '\u202A' && character <= '\u202E') || (character >= '\u2066' && character <= '\u2069');
}
