// The one popup panel of the game, on the persistent "PopupCanvas" object: the quit question, the
// rating prompt and a plain alert share it, each showing only its own buttons.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game.Flow;

/// <summary>
/// Works as one shared panel with no queue: a display call made while the panel is open replaces
/// what it shows. Each display method sets the buttons, then any text, and activates popUpCanvas
/// last. The pressed handlers act on the answer and hide the canvas again, while quitGame saves and
/// requests the quit without hiding it. RatingManager reaches this component through ObjectName.
/// </summary>
public sealed class PopUpManager : Behaviour
{
    public const string ObjectName = "PopupCanvas";

    public static PopUpManager? instance;

    public SceneObject popUpCanvas = null!;
    public UiText popUpHeadingText = null!;
    public UiText popUpMessageText = null!;
    public UiImage okButton = null!;
    public UiImage appQuitYesButton = null!;
    public UiImage appQuitNoButton = null!;
    public UiImage rateYesButton = null!;
    public UiImage rateLaterButton = null!;
    public UiImage rateNeverButton = null!;

    public void displayApplicationQuitPopup()
    {
        ShowButtons(quit: true, rate: false, ok: false);
        popUpHeadingText.Text = "Alert";
        popUpMessageText.Text = "Are you sure you want to quit this game?";
        popUpCanvas.SetActive(true);
    }

    public void showRatingPopup()
    {
        ShowButtons(quit: false, rate: true, ok: false);
        popUpHeadingText.Text = "RATE THIS GAME";
        popUpMessageText.Text = "How do you like this game? Help others by rating it on the AppStore";
        popUpCanvas.SetActive(true);
    }

    /// <summary>
    /// Sets no text, so the caller must fill popUpHeadingText and popUpMessageText; otherwise the
    /// wording of the last popup stays.
    /// </summary>
    public void DisplayPopUp()
    {
        ShowButtons(quit: false, rate: false, ok: true);
        popUpCanvas.SetActive(true);
    }

    public void OKPressed() => popUpCanvas.SetActive(false);

    // Progress is written before the window closes, so nothing of the run is lost.
    public void quitGame()
    {
        World.Store.Save();
        World.RequestQuit();
    }

    /// <summary>
    /// Leaves NeverRateKey unset, so RatingManager can ask again later. Without an AdsInappManager
    /// it only closes the panel.
    /// </summary>
    public void RatingYesPressed()
    {
        FindOne<AdsInappManager>()?.showRateUs();
        popUpCanvas.SetActive(false);
    }

    public void RatingNeverPressed()
    {
        // Any nonzero value makes RatingManager.OnStart return before it looks at the elapsed
        // time.
        World.Store.SetInt(RatingManager.NeverRateKey, 1);
        World.Store.Save();
        popUpCanvas.SetActive(false);
    }

    protected override void OnCreated() => PersistentCopy.Claim(ref instance, this);

    protected override void OnStart() => KeepAcrossLoads();

    protected override void OnDestroyed() => PersistentCopy.Release(ref instance, this);

    /// <summary>
    /// Sets all six buttons on each call, because they keep their state from the previous popup.
    /// </summary>
    private void ShowButtons(bool quit, bool rate, bool ok)
    {
        appQuitNoButton.SceneObject.SetActive(quit);
        appQuitYesButton.SceneObject.SetActive(quit);
        rateYesButton.SceneObject.SetActive(rate);
        rateLaterButton.SceneObject.SetActive(rate);
        rateNeverButton.SceneObject.SetActive(rate);
        okButton.SceneObject.SetActive(ok);
    }
}
