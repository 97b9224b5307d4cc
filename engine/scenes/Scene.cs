// One loaded scene: its name, build index and root objects.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Scenes;

public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public ListView<SceneObject> Roots => new(roots);

    public SceneObject CreateObject(string name, SceneObject? parent = null) => World.CreateObject(name, parent, this);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
