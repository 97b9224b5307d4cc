// The scene table of the game, in build order.
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content;

/// <summary>
/// Hands the table a name and a builder per scene; the Build methods are only passed on, not run
/// here, while each Titled call runs during registration and its result is added.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        // Order matters: a scene inserted mid-chain moves all those after it one place later.
        table.Add(SceneNames.MenuLoading, MenuLoadingScene.Build)
            .Add(SceneNames.Menu, PlaceholderScene.Titled("Menu"))
            .Add(SceneNames.SelectLevel, PlaceholderScene.Titled("Select a level"))
            .Add(SceneNames.Loading, LoadingScene.Build)
            .Add(SceneNames.MainGame, MainGameScene.Build)
            .Add(SceneNames.LevelComplete, PlaceholderScene.Titled("Level complete"))
            .Add(SceneNames.LevelFailed, PlaceholderScene.Titled("Level failed"))
            .Add(AnimationShowcaseScene.Name, AnimationShowcaseScene.Build);
    }
}
