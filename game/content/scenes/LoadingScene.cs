// The loading screen between the level select and the level.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        TitleCard.Build(scene, "Getting the family ready...", barCycleSeconds: 1.5f, barRepeats: true);
        scene.CreateObject("LoadingManager").AddComponent<LoadingManager>();
    }
}
