// The objects that live for the whole game. Each removes a second copy of itself when the entry
// scene is entered again, so building them every time is safe.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Content.Scenes;

public static class PersistentObjects
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GlobalGameObject").AddComponent<GlobalGameObject>();
        ServiceObjects.Build(scene);
    }
}
