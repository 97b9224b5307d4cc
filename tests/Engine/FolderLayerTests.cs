// The folders of the engine and of the game keep the arrows docs/ARCHITECTURE.md draws, judged by
// what the compiler binds each file's names to, not by its using lines: a World member declared
// in engine/scenes and called from engine/core is an arrow core -> scenes, whatever the file imports.
using FamilyErrands.Tests.Support;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Folder graphs are built from the compiled sources and compared both ways with the table in the
/// architecture document, then searched for cycles. Two further tests check the checkers: one
/// plants a forbidden reference in a copy of the engine and expects it to be reported, the other
/// runs the cycle search on small graphs written as text. The real graphs are lazy statics, so they
/// are built once and shared.
/// </summary>
public sealed class FolderLayerTests
{
    // The engine's subsystems are its top folders (core/timing is part of core); each of the
    // game's folders is a layer of its own.
    private static readonly Lazy<FolderGraph> EngineGraph = new(() => FolderReferences.Of(SourceCompilations.Engine, "engine", depth: 1));

    private static readonly Lazy<FolderGraph> GameGraph = new(() => FolderReferences.Of(SourceCompilations.Game, "game", depth: int.MaxValue));

    [Theory]
    [InlineData("engine")]
    [InlineData("game")]
    public void TheFoldersReferToExactlyTheFoldersTheArchitectureTableLists(string project)
    {
        var differences = Differences(Graph(project), ArchitectureTable.Read(project + " folder"));

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("game")]
    public void NoChainOfReferencesBetweenTheFoldersComesBackToWhereItStarted(string project)
    {
        var cycle = FolderCycles.Find(Graph(project).Arrows);

        // The message is put together even when the test passes, so a null cycle has to become an
        // empty list.
        Assert.True(cycle is null, $"{project}/ folders refer round in a cycle: {string.Join(" -> ", cycle ?? [])}");
    }

    /// <summary>
    /// Stricter than the search for cycles: an arrow out of core fails here even if nothing leads
    /// back and the table lists it.
    /// </summary>
    [Fact]
    public void CoreRefersToNoOtherEngineFolder() => Assert.Empty(EngineGraph.Value.Arrows["core"]);

    [Fact]
    public void ACoreMemberReachingTheSceneTableThroughAWorldExtensionBreaksTheLayers()
    {
        var planted = FolderReferences.Of(Planted("internal object PeekAtScenes() => this.Scenes.Table;"), "engine", depth: 1);

        Assert.Contains("scenes", planted.Arrows["core"]);
        // A single difference also shows that the rest of the engine agrees with the table, so the
        // planted arrow alone is reported.
        var difference = Assert.Single(Differences(planted, ArchitectureTable.Read("engine folder")));
        Assert.Contains("core -> scenes", difference, StringComparison.Ordinal);
        Assert.Contains("engine/core/World.cs refers to WorldScenes", difference, StringComparison.Ordinal);
    }

    /// <summary>
    /// Arrows are written as from&gt;to. The cases fix the finer rules: a folder referring to
    /// itself is no cycle, the way leading into a cycle is left out of the answer (a in the fourth
    /// case), and an arrow may point to a folder that has no arrows of its own.
    /// </summary>
    public static TheoryData<string, string?> Cycles => new()
    {
        { "a>b b>c c>a", "a -> b -> c -> a" },
        { "a>b b>c a>c", null },
        { "a>a a>b", null },
        { "a>b b>c c>b", "b -> c -> b" },
        { "a>b b>elsewhere", null },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void ACycleIsFoundWhereverTheArrowsComeBack(string arrows, string? cycle)
    {
        // Arrows with the same start are gathered into one set: "a>b b>c a>c" gives a the set b, c
        // and b the set c, while c gets no key at all.
        var graph = arrows.Split(' ')
            .Select(arrow => arrow.Split('>'))
            .GroupBy(ends => ends[0], ends => ends[1])
            .ToDictionary(group => group.Key, group => (IReadOnlySet<string>)group.ToHashSet());

        var found = FolderCycles.Find(graph);

        Assert.Equal(cycle, found is null ? null : string.Join(" -> ", found));
    }

    private static FolderGraph Graph(string project) => project == "engine" ? EngineGraph.Value : GameGraph.Value;

    private static List<string> Differences(FolderGraph graph, IReadOnlyDictionary<string, IReadOnlySet<string>> table)
    {
        var differences = new List<string>();
        // The union brings in folders known to just one side, so both a missing row and a stale
        // row are found; ordinal order keeps the messages steady.
        foreach (var folder in graph.Folders.Union(table.Keys).Order(StringComparer.Ordinal))
        {
            if (!table.TryGetValue(folder, out var documented))
            {
                differences.Add($"{folder} has no row in docs/ARCHITECTURE.md's table");
                // Without the other side there is nothing to compare, so the folder gives one
                // message instead of one for each arrow.
                continue;
            }

            if (!graph.Arrows.TryGetValue(folder, out var actual))
            {
                differences.Add($"{folder} is in docs/ARCHITECTURE.md's table but holds no source file");
                continue;
            }

            differences.AddRange(actual.Except(documented).Order(StringComparer.Ordinal)
                .Select(to => $"{folder} -> {to} is not in docs/ARCHITECTURE.md's table: {graph.Evidence(folder, to)}"));
            differences.AddRange(documented.Except(actual).Order(StringComparer.Ordinal)
                .Select(to => $"{folder} -> {to} is in docs/ARCHITECTURE.md's table, but no file of {folder} refers to {to}"));
        }

        return differences;
    }

    // The engine as compiled with one more member in World (engine/core/World.cs).
    private static CSharpCompilation Planted(string member)
    {
        // Roslyn's compilations and trees are immutable, so the changes below make new ones and
        // the shared engine compilation stays as it was for the other tests.
        var engine = SourceCompilations.Engine;
        var tree = engine.SyntaxTrees.Single(tree => tree.FilePath.EndsWith(Path.Combine("core", "World.cs"), StringComparison.Ordinal));
        var root = tree.GetRoot();
        var world = root.DescendantNodes().OfType<ClassDeclarationSyntax>().Single(type => type.Identifier.Text == "World");
        // The new tree keeps the old one's file path, so the planted member still counts as part
        // of core.
        var changed = tree.WithRootAndOptions(root.ReplaceNode(world, world.AddMembers(SyntaxFactory.ParseMemberDeclaration(member)!)), tree.Options);
        var planted = engine.ReplaceSyntaxTree(tree, changed);
        // A member that did not compile might bind to nothing and give no arrow, so errors are
        // ruled out first.
        Assert.Empty(planted.GetSemanticModel(changed).GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));
        return planted;
    }
}
