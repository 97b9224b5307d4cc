// Takes the whole game to one of its screens, the entry screen (whose title card the loading screen
// shares, the loading itself being over before a test could look), menus, popups and the level's
// story, play, play at the delivery point with the hand button up, and pause, in a window of a given size, for the tests that look at every screen.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Tests.Support;

internal static class OpenScreen
{
    public static readonly string[] Names = ["Menu", "Settings", "QuitQuestion", "RatingQuestion", "SelectLevel", "Story", "Play", "Delivery", "Pause", "LevelComplete", "LevelFailed", "MenuLoading"];

    /// <summary>Opens <paramref name="screen"/> in a window of that size; returns the world and the screen's root.</summary>
    public static (TestWorld Test, SceneObject Root) At(string screen, int width = 1920, int height = 1080)
    {
        void Size(TestWorld test)
        {
            test.World.Input.SetScreenSize(width, height);
            test.Frames(2);
        }

        switch (screen)
        {
            case "MenuLoading":
                // The entry scene is the one a started game shows first.
                var entry = GameWorlds.Started();
                Size(entry);
                return (entry, entry.World.Find("TitleCanvas")!);
            case "Story" or "Play" or "Delivery" or "Pause":
                var level = RealLevelScene.Start(1);
                Size(level.Test);
                if (screen != "Story")
                {
                    level.FinishStory();
                }

                if (screen == "Delivery")
                {
                    var spot = level.Manager.CurrentLevelRoot!.FindChild("EndPoint")!.Transform.Position;
                    level.Manager.Player.Position = new System.Numerics.Vector3(spot.X, 0f, spot.Z);
                    level.Test.Frames(3);
                    Assert.True(level.IsActive("HandButton"));
                }

                if (screen == "Pause")
                {
                    Assert.True(level.Test.World.Ui.ClickByName("PauseButton"));
                }

                level.Test.Frames(2);
                return (level.Test, level.Test.World.Find(screen == "Pause" ? "PausePanel" : "GameCanvas")!);
            default:
                var scene = screen is "Settings" or "QuitQuestion" or "RatingQuestion" ? "Menu" : screen;
                var run = ScreenRun.Open(scene, screen == "LevelComplete" ? BeatTheBest : null);
                Size(run.Test);
                if (screen == "LevelComplete")
                {
                    // Looked at filled in: all three stars and the new-best line.
                    run.Test.Run(3.0);
                }

                if (screen == "Settings")
                {
                    run.Click("settingButton");
                }

                if (screen == "QuitQuestion")
                {
                    run.HoldKey(Key.Escape);
                    run.ReleaseKey(Key.Escape);
                }

                if (screen == "RatingQuestion")
                {
                    run.Test.World.Find(PopUpManager.ObjectName)!.GetComponent<PopUpManager>()!.showRatingPopup();
                }

                run.Test.Frames(2);
                var root = screen switch
                {
                    "Settings" => "SettingsCard",
                    "QuitQuestion" or "RatingQuestion" => "PopupCard",
                    "SelectLevel" => "SelectLevelCanvas",
                    "Menu" => "MenuCanvas",
                    _ => "ResultCanvas",
                };
                return (run.Test, run.Test.World.Find(root)!);
        }
    }

    private static void BeatTheBest(ScreenRun run)
    {
        run.Store.SetInt("CurrentLevel", 1);
        run.Store.SetFloat("Level1MaxCompletedTime", 50f);
        run.Store.SetFloat("Level1CompleteTime", 70f);
    }
}
