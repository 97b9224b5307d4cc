// The game's scene list: names in build order, each with the builder that fills a new scene.
namespace FamilyErrands.Engine.Scenes;

public sealed class SceneTable
{
    private readonly List<(string Name, Action<Scene> Build)> entries = [];

    public int Count => entries.Count;

    public SceneTable Add(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is already in the table.", nameof(name));
        }

        entries.Add((name, build));
        return this;
    }

    // A plain loop: a fader waiting on another load asks by name every frame, and a capturing
    // lambda would allocate each time.
    public int IndexOf(string name)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public string NameAt(int buildIndex) => entries[buildIndex].Name;

    internal Action<Scene> BuilderAt(int buildIndex) => entries[buildIndex].Build;
}
