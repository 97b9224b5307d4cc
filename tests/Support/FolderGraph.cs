// Which folders of a project refer to which, each arrow with one place that shows it.
namespace FamilyErrands.Tests.Support;

internal sealed class FolderGraph(IReadOnlyCollection<string> folders, IReadOnlyDictionary<(string From, string To), string> evidence)
{
    public IReadOnlyCollection<string> Folders { get; } = folders;

    /// <summary>Folder -> the other folders its files refer to.</summary>
    public IReadOnlyDictionary<string, IReadOnlySet<string>> Arrows { get; } = folders.ToDictionary(
        folder => folder,
        folder => (IReadOnlySet<string>)evidence.Keys.Where(arrow => arrow.From == folder).Select(arrow => arrow.To).ToHashSet(StringComparer.Ordinal),
        StringComparer.Ordinal);

    /// <summary>One file and what it refers to that makes the arrow, for a failure to point at.</summary>
    public string Evidence(string from, string to) => evidence[(from, to)];
}
