// The entry scene: the title card, whose bar fills once over the time the screen shows, the
// entry-screen timer and the persistent objects every later scene finds by name.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class MenuLoadingScene
{
    public static void Build(Scene scene)
    {
        TitleCard.Build(scene, "Little jobs for a big family", MenuLoading.ShownSeconds, barRepeats: false);
        scene.CreateObject("MenuLoading").AddComponent<MenuLoading>();
        PersistentObjects.Build(scene);
    }
}
