// The level-complete screen: has the card fill in the stars this finish earned, keeps the level's
// best time, unlocks the level after it and offers the next level, a replay and the main menu.
// After the last level the next button stays visible but cannot be pressed.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Flow;

public sealed class LevelCompleteManager : Behaviour
{
    public UiButton NextButton = null!;

    /// <summary>The card's stars; told what this finish earned before the finish becomes the record.</summary>
    public ResultStars Stars = null!;

    public void NextButtonPressed()
    {
        this.PlayClick();
        var store = World.Store;
        store.SetInt(ProgressKeys.CurrentLevel, store.GetInt(ProgressKeys.CurrentLevel) + 1);
        store.Save();
        this.FadeToScene(SceneNames.Loading);
    }

    public void ReplayButtonPressed()
    {
        this.PlayClick();
        this.FadeToScene(SceneNames.Loading);
    }

    public void MainMenuButtonPressed()
    {
        this.PlayClick();
        this.FadeToScene(SceneNames.MenuLoading);
        this.AdsManager()?.showInterstitialAd();
    }

    protected override void OnStart()
    {
        var store = World.Store;
        var level = store.GetInt(ProgressKeys.CurrentLevel);
        var levels = LevelTable.Of(World);
        // A stored level the table lacks (a hand-edited or emptied store) has no stars to earn.
        if (levels.Contains(level))
        {
            Stars.Fill(FinishResult.Of(store, levels.For(level)));
        }

        StarChecker(level);
        store.SetInt(ProgressKeys.Locked(level + 1), 0);
        store.Save();
        if (level == levels.Count)
        {
            NextButton.Interactable = false;
        }

        this.AdsManager()?.showBannerAd();
    }

    // Only a strictly better time replaces the record; a stored record that is not a positive
    // number is none, so a damaged one cannot stand in the way of every later time.
    private void StarChecker(int level)
    {
        var store = World.Store;
        var latest = store.GetFloat(ProgressKeys.CompleteTime(level));
        if (latest > LevelProgress.BestSeconds(store, level))
        {
            store.SetFloat(ProgressKeys.MaxCompletedTime(level), latest);
            store.Save();
        }
    }
}
