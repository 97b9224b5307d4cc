// The level-select screen: opens the locks of the unlocked levels, turns each completed level's
// best time into stars, starts a level when its button is pressed and goes back to the main menu
// on the back button or the back key. Everything is read from the store each time, through
// LevelProgress, so odd stored values still leave a level to play.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;

namespace FamilyErrands.Game.Flow;

public sealed class SelectLevelManager : Behaviour
{
    public SceneObject[] LevelButton = [];

    public void LevelSelectButtonPressed(int CurrentLevel)
    {
        var store = World.Store;
        if (LevelProgress.IsLocked(store, CurrentLevel))
        {
            if (store.GetInt(ProgressKeys.Locked(CurrentLevel)) == 1)
            {
                Log.Write("Lock");
            }
        }
        else
        {
            store.SetInt(ProgressKeys.CurrentLevel, CurrentLevel);
            store.Save();
            this.FadeToScene(SceneNames.Loading);
        }

        this.PlayClick();
        this.AdsManager()?.showInterstitialAd();
    }

    public void BackButtonPressed()
    {
        this.FadeToScene(SceneNames.Menu);
        this.PlayClick();
        this.AdsManager()?.showInterstitialAd();
    }

    public void StarMaintainer()
    {
        var store = World.Store;
        var levels = LevelTable.Of(World);
        for (var i = 0; i < LevelButton.Length; i++)
        {
            var level = levels.For(i + 1);
            if (LevelProgress.StarsShown(store, level) == 0)
            {
                ShowStars(LevelButton[i], 0);
                continue;
            }

            store.SetFloat(ProgressKeys.Star(level.Number), LevelProgress.StarPercentage(store, level));
            store.Save();
            var percentage = store.GetFloat(ProgressKeys.Star(level.Number));
            Log.Write(percentage.ToString(CultureInfo.InvariantCulture));
            ShowStars(LevelButton[i], StarRule.Stars(percentage));
        }
    }

    // Stars run on the screen only after the locks are opened: both read the same keys.
    protected override void OnStart()
    {
        for (var i = 0; i < LevelButton.Length; i++)
        {
            if (!LevelProgress.IsLocked(World.Store, i + 1))
            {
                LevelButton[i].FindChild("Lock")!.SetActive(false);
            }
        }

        StarMaintainer();
    }

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.Escape))
        {
            BackButtonPressed();
        }
    }

    // "Star3" is the first star a completed level earns, "Star1" the third.
    private static void ShowStars(SceneObject button, int stars)
    {
        button.FindChild("Star3")!.SetActive(stars >= 1);
        button.FindChild("Star2")!.SetActive(stars >= 2);
        button.FindChild("Star1")!.SetActive(stars >= 3);
    }
}
