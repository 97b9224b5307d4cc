// The folder graph of a project from what its code refers to, as the compiler binds each name:
// types, members, extension members, operators and indexers, and the members an override replaces,
// each placed in the file that declares it. A partial type itself belongs to the file named after
// it; its members belong to the files that declare them. Names that bind to nothing in the project
// (the framework, another project) draw no arrow.
using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace FamilyErrands.Tests.Support;

internal static class FolderReferences
{
    /// <summary>
    /// The graph of <paramref name="project"/>'s folders; a folder deeper than
    /// <paramref name="depth"/> levels belongs to its ancestor at that depth, and files at the top
    /// belong to a folder named after the project.
    /// </summary>
    public static FolderGraph Of(CSharpCompilation compilation, string project, int depth)
    {
        var projectFolder = SourceCompilations.ProjectFolder(project);
        string? FolderOf(string file)
        {
            if (file.Length == 0)
            {
                return null;
            }

            var relative = Path.GetRelativePath(projectFolder, file);
            if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            {
                return null;
            }

            var parts = relative.Split(Path.DirectorySeparatorChar)[..^1];
            return parts.Length == 0 ? project : string.Join('/', parts.Take(depth));
        }

        var evidence = new ConcurrentDictionary<(string From, string To), string>();
        var trees = compilation.SyntaxTrees.Where(tree => FolderOf(tree.FilePath) is not null).ToList();
        Parallel.ForEach(trees, tree =>
        {
            var from = FolderOf(tree.FilePath)!;
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                foreach (var symbol in ReferredSymbols(model, node).SelectMany(Expanded))
                {
                    if (HomeFile(symbol) is { } home && FolderOf(home) is { } to && to != from)
                    {
                        evidence.TryAdd((from, to), $"{Path.GetRelativePath(SourceCompilations.RepositoryRoot, tree.FilePath)} refers to {symbol.ToDisplayString()}");
                    }
                }
            }
        });

        var folders = trees.Select(tree => FolderOf(tree.FilePath)!).ToHashSet(StringComparer.Ordinal);
        return new FolderGraph(folders, evidence);
    }

    private static IEnumerable<ISymbol> ReferredSymbols(SemanticModel model, SyntaxNode node)
    {
        switch (node)
        {
            case SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax or ElementAccessExpressionSyntax
                or BinaryExpressionSyntax or AssignmentExpressionSyntax or PrefixUnaryExpressionSyntax
                or PostfixUnaryExpressionSyntax or ConstructorInitializerSyntax or PrimaryConstructorBaseTypeSyntax:
                var info = model.GetSymbolInfo(node);
                return info.Symbol is { } bound ? [bound] : info.CandidateSymbols;
            case MemberDeclarationSyntax declaration when declaration.Modifiers.Any(SyntaxKind.OverrideKeyword):
                return model.GetDeclaredSymbol(declaration) switch
                {
                    IMethodSymbol { OverriddenMethod: { } method } => [method],
                    IPropertySymbol { OverriddenProperty: { } property } => [property],
                    IEventSymbol { OverriddenEvent: { } overridden } => [overridden],
                    _ => [],
                };
            default:
                return [];
        }
    }

    // A type names its element and argument types too: `var items = Load()` refers to what Load returns.
    private static IEnumerable<ISymbol> Expanded(ISymbol symbol) => symbol switch
    {
        IArrayTypeSymbol array => Expanded(array.ElementType),
        IPointerTypeSymbol pointer => Expanded(pointer.PointedAtType),
        INamedTypeSymbol { IsGenericType: true } generic => generic.TypeArguments.SelectMany(Expanded).Prepend(generic),
        _ => [symbol],
    };

    private static string? HomeFile(ISymbol symbol)
    {
        symbol = symbol switch
        {
            IAliasSymbol alias => alias.Target,
            IMethodSymbol { ReducedFrom: { } extension } => extension,
            _ => symbol,
        };
        if (symbol.Kind is not (SymbolKind.NamedType or SymbolKind.Method or SymbolKind.Property or SymbolKind.Field or SymbolKind.Event))
        {
            return null;
        }

        symbol = symbol.OriginalDefinition;
        if (symbol.IsImplicitlyDeclared && symbol.ContainingType is { } owner)
        {
            symbol = owner;
        }

        var files = symbol.Locations.Where(location => location.IsInSource).Select(location => location.SourceTree!.FilePath).ToList();
        if (files.Count <= 1)
        {
            return files.FirstOrDefault();
        }

        return symbol is INamedTypeSymbol type
            ? files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == type.Name) ?? files.Min(StringComparer.Ordinal)
            : files[0];
    }
}
