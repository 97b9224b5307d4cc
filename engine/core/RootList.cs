// The root objects of one loaded scene. The world keeps one active: objects made without a parent
// become its roots. The scene table and loads that replace it belong to engine/scenes.
namespace FamilyErrands.Engine.Core;

public sealed class RootList
{
    private readonly List<SceneObject> roots = [];

    internal RootList(World world)
    {
        World = world;
    }

    public World World { get; }

    public ListView<SceneObject> Roots => new(roots);

    public SceneObject CreateObject(string name, SceneObject? parent = null) => World.CreateObject(name, parent, this);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
