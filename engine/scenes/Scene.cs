// One loaded scene: its name, build index and root objects (kept by the core as a RootList).
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Scenes;

public sealed class Scene
{
    internal Scene(World world, string name, int buildIndex)
    {
        RootList = new RootList(world);
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World => RootList.World;

    public string Name { get; }

    public int BuildIndex { get; }

    public ListView<SceneObject> Roots => RootList.Roots;

    internal RootList RootList { get; }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => RootList.CreateObject(name, parent);
}
