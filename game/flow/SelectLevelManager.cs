// The level-select screen: opens the locks of the unlocked levels, turns each completed level's
// best time into stars, starts a level when its button is pressed and goes back to the main menu
// on the back button or the back key. Everything is read from the store each time.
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
        var locked = store.GetInt(ProgressKeys.Locked(CurrentLevel));
        if (locked != 0)
        {
            if (locked == 1)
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
        for (var i = 0; i < LevelButton.Length; i++)
        {
            var level = i + 1;
            var locked = store.GetInt(ProgressKeys.Locked(level));
            var best = store.GetFloat(ProgressKeys.MaxCompletedTime(level));
            if (locked == 1 || best == 0f)
            {
                ShowStars(LevelButton[i], 0);
            }

            if (locked != 0 || best == 0f)
            {
                continue;
            }

            store.SetFloat(ProgressKeys.Star(level), StarRule.Percentage(best, store.GetFloat(ProgressKeys.Time(level))));
            store.Save();
            var percentage = store.GetFloat(ProgressKeys.Star(level));
            Log.Write(percentage.ToString(CultureInfo.InvariantCulture));
            ShowStars(LevelButton[i], StarRule.Stars(percentage));
        }
    }

    // Stars run on the screen only after the locks are opened: both read the same keys.
    protected override void OnStart()
    {
        for (var i = 0; i < LevelButton.Length; i++)
        {
            if (World.Store.GetInt(ProgressKeys.Locked(i + 1)) == 0)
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
