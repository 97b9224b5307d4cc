// A background scene load; IsDone turns true once the scene has loaded and replaced the old one.
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Engine.Scenes;

public sealed class SceneLoadOperation : IOperation
{
    internal SceneLoadOperation(int buildIndex)
    {
        BuildIndex = buildIndex;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }
}
