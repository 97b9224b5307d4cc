// The scene table of the game, in build order.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

/// <summary>
/// Pairs scene names with the Build methods that fill those scenes, passed as delegates, so
/// Register itself builds nothing.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        // The chain adds entries top to bottom, so moving one changes the order; the showcase's
        // name comes from its own class, not SceneNames.
        table.Add(SceneNames.MenuLoading, MenuLoadingScene.Build)
            .Add(SceneNames.Menu, MenuScene.Build)
            .Add(SceneNames.SelectLevel, SelectLevelScene.Build)
            .Add(SceneNames.Loading, LoadingScene.Build)
            .Add(SceneNames.MainGame, MainGameScene.Build)
            .Add(SceneNames.LevelComplete, LevelCompleteScene.Build)
            .Add(SceneNames.LevelFailed, LevelFailedScene.Build)
            .Add(AnimationShowcaseScene.Name, AnimationShowcaseScene.Build);
    }
}
