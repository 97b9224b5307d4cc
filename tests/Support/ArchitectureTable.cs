// Reads a table of folder arrows from docs/ARCHITECTURE.md: a row per folder, its name in the first
// cell and the folders it refers to in the second, each name in backticks ("—" for none).
using System.Text.RegularExpressions;

namespace FamilyErrands.Tests.Support;

internal static partial class ArchitectureTable
{
    /// <summary>The table whose header's first cell is <paramref name="heading"/>: folder -> the folders it refers to.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<string>> Read(string heading)
    {
        var lines = File.ReadAllLines(Path.Combine(SourceCompilations.RepositoryRoot, "docs", "ARCHITECTURE.md"));
        var header = Array.FindIndex(lines, line => Cells(line) is [var first, ..] && first == heading);
        if (header < 0)
        {
            throw new InvalidOperationException($"docs/ARCHITECTURE.md has no table headed \"{heading}\"");
        }

        var table = new Dictionary<string, IReadOnlySet<string>>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(header + 2).TakeWhile(line => line.StartsWith('|')))
        {
            var cells = Cells(line);
            var folder = Names(cells[0]).FirstOrDefault()
                ?? throw new InvalidOperationException($"docs/ARCHITECTURE.md: a row of the table headed \"{heading}\" names no folder: {line}");
            table.Add(folder, Names(cells[1]).ToHashSet(StringComparer.Ordinal));
        }

        return table;
    }

    private static string[] Cells(string line) =>
        line.StartsWith('|') ? line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray() : [];

    private static IEnumerable<string> Names(string cell) => Quoted().Matches(cell).Select(match => match.Groups[1].Value);

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
