// The engine's folders keep their arrows: core imports no other folder, and no chain of imports
// between the subsystem folders comes back to where it started.
using System.Text.RegularExpressions;

namespace FamilyErrands.Tests.Engine;

public sealed partial class EngineFolderTests
{
    /// <summary>
    /// Names looked up before the lower-case fallback in Imports. Timing maps to core, so a core
    /// file that imports it does not count as reaching into another folder.
    /// </summary>
    private static readonly Dictionary<string, string> FolderOfNamespace = new(StringComparer.Ordinal)
    {
        ["Core"] = "core",
        ["Timing"] = "core",
    };

    [Fact]
    public void CoreImportsNoOtherEngineFolder()
    {
        var imports = Imports();

        Assert.Equal(["core"], imports["core"].Order());
    }

    [Fact]
    public void TheEngineFoldersImportEachOtherWithoutACycle()
    {
        var imports = Imports();
        // Folders whose imports have been followed to the end without meeting a cycle. The set is
        // shared across the loop, so a folder reached from several others is walked once.
        var done = new HashSet<string>();
        foreach (var folder in imports.Keys)
        {
            AssertNoCycleFrom(folder, imports, [], done);
        }
    }

    /// <summary>
    /// Depth-first walk: path holds the chain from the starting folder down to the current one, and
    /// done holds the folders already cleared. If a imports b and b imports a, the walk reaches a
    /// again with path [a, b] and fails with "import cycle: a -&gt; b -&gt; a".
    /// </summary>
    private static void AssertNoCycleFrom(string folder, Dictionary<string, HashSet<string>> imports, List<string> path, HashSet<string> done)
    {
        if (done.Contains(folder))
        {
            return;
        }

        Assert.False(path.Contains(folder), $"import cycle: {string.Join(" -> ", path)} -> {folder}");
        path.Add(folder);
        // Imports puts a folder in its own set, so without this filter each folder would be
        // reported as a cycle of one. A folder that is imported but has no entry of its own counts
        // as importing nothing.
        foreach (var next in imports.GetValueOrDefault(folder, []).Where(next => next != folder))
        {
            AssertNoCycleFrom(next, imports, path, done);
        }

        // The folder leaves the path once its branch is finished; otherwise two branches that
        // share an import would look like a cycle.
        path.RemoveAt(path.Count - 1);
        done.Add(folder);
    }

    // Folder -> the engine folders its files import (itself included), read from the sources.
    private static Dictionary<string, HashSet<string>> Imports()
    {
        var engine = Path.Combine(RepositoryRoot(), "engine");
        var imports = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(engine, file).Split(Path.DirectorySeparatorChar);
            // A file directly under engine has a single path segment and belongs to no folder; bin
            // and obj hold build output.
            if (relative.Length < 2 || relative[0] is "bin" or "obj")
            {
                continue;
            }

            var folder = relative[0];
            // A new set starts with the folder itself, which is why the core test expects exactly
            // "core" and not an empty set.
            var set = imports.TryGetValue(folder, out var found) ? found : imports[folder] = [folder];
            foreach (Match directive in EngineUsing().Matches(File.ReadAllText(file)))
            {
                var name = directive.Groups[1].Value;
                set.Add(FolderOfNamespace.GetValueOrDefault(name, name.ToLowerInvariant()));
            }
        }

        return imports;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the drive root until a directory holds the
        // solution file.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "FamilyErrands.slnx")))
            {
                return directory.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository: no FamilyErrands.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Multiline lets ^ match at the start of each line. The pattern takes a plain using with a
    /// single name after Engine, closed by a semicolon.
    /// </summary>
    [GeneratedRegex(@"^using FamilyErrands\.Engine\.(\w+);", RegexOptions.Multiline)]
    private static partial Regex EngineUsing();
}
