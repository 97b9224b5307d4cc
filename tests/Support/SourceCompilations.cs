// The engine and the game compiled from their sources in the repository, as the build compiles them,
// so a test can ask the compiler what each file's code refers to. Built once per test run.
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace FamilyErrands.Tests.Support;

internal static class SourceCompilations
{
    // The project files switch on the SDK's implicit usings; a compilation made here has to say them.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    // A partial method whose body a source generator writes (regular expressions, native imports)
    // has none here; that changes nothing the code refers to.
    private const string GeneratedBodyMissing = "CS8795";

    private static readonly Lazy<CSharpCompilation> EngineCompilation = new(() => Compile("engine", "FamilyErrands.Engine", []));

    private static readonly Lazy<CSharpCompilation> GameCompilation = new(() => Compile("game", "FamilyErrands.Game", [Engine.ToMetadataReference()]));

    public static CSharpCompilation Engine => EngineCompilation.Value;

    public static CSharpCompilation Game => GameCompilation.Value;

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    /// <summary>The project folder (engine/ or game/) a compilation's sources come from.</summary>
    public static string ProjectFolder(string project) => Path.Combine(RepositoryRoot, project);

    private static CSharpCompilation Compile(string project, string assemblyName, MetadataReference[] projectReferences)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = SourceFiles(project)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), parse, file))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, parse))
            .ToList();
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        var compilation = CSharpCompilation.Create(assemblyName, trees, [.. FrameworkAndPackages(), .. projectReferences], options);
        var errors = compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id != GeneratedBodyMissing)
            .Take(5)
            .ToList();
        if (errors.Count > 0)
        {
            // Code that does not bind refers to nothing the graph could see; say so rather than miss arrows.
            throw new InvalidOperationException($"{project}/ does not compile here: " + string.Join("; ", errors));
        }

        return compilation;
    }

    /// <summary>Every source file of a project, leaving out the build's own output folders.</summary>
    public static IEnumerable<string> SourceFiles(string project)
    {
        var folder = ProjectFolder(project);
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);
    }

    // The assemblies this test run itself was given: the framework and the packages the projects use.
    private static IEnumerable<MetadataReference> FrameworkAndPackages() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(path => !Path.GetFileName(path).StartsWith("FamilyErrands.", StringComparison.Ordinal))
            .Select(path => MetadataReference.CreateFromFile(path));

    private static string FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "FamilyErrands.slnx")))
            {
                return directory.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository: no FamilyErrands.slnx above " + AppContext.BaseDirectory);
    }
}
