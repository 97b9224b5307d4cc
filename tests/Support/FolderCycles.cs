// Finds a chain of arrows that comes back to where it started.
namespace FamilyErrands.Tests.Support;

internal static class FolderCycles
{
    /// <summary>A cycle as the folders along it, the first repeated at the end; none when the arrows all point one way.</summary>
    public static IReadOnlyList<string>? Find(IReadOnlyDictionary<string, IReadOnlySet<string>> arrows)
    {
        var finished = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (var folder in arrows.Keys.Order(StringComparer.Ordinal))
        {
            if (CycleFrom(folder, arrows, path, finished) is { } cycle)
            {
                return cycle;
            }
        }

        return null;
    }

    private static List<string>? CycleFrom(string folder, IReadOnlyDictionary<string, IReadOnlySet<string>> arrows, List<string> path, HashSet<string> finished)
    {
        if (finished.Contains(folder))
        {
            return null;
        }

        var seenAt = path.IndexOf(folder);
        if (seenAt >= 0)
        {
            return [.. path[seenAt..], folder];
        }

        path.Add(folder);
        var targets = arrows.TryGetValue(folder, out var found) ? found : new HashSet<string>();
        foreach (var next in targets.Where(next => next != folder).Order(StringComparer.Ordinal))
        {
            if (CycleFrom(next, arrows, path, finished) is { } cycle)
            {
                return cycle;
            }
        }

        path.RemoveAt(path.Count - 1);
        finished.Add(folder);
        return null;
    }
}
