// The seven scenes in build order; the pause menu relies on Menu at 1 and Loading at 3.
namespace FamilyErrands.Game.Flow;

public static class SceneNames
{
    public const string MenuLoading = "MenuLoading";
    public const string Menu = "Menu";
    public const string SelectLevel = "SelectLevel";
    public const string Loading = "Loading";
    public const string MainGame = "MainGame";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";

    public const int MenuBuildIndex = 1;
    public const int LoadingBuildIndex = 3;
}
