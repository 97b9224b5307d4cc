// Decides, each time the main menu opens, whether to ask for a rating: when the minutes part of
// the time since the stored date is 5 or more (hours and days do not count), and never again
// once the never button was pressed. The date is kept as text in the current culture's default
// date-time format; a text that no longer parses (the regional settings changed) counts as just
// stored, so the wait starts again instead of failing.
using System.Globalization;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Flow;

public sealed class RatingManager : Behaviour
{
    public const string NeverRateKey = "NeverRate";
    public const string FirstInstanceKey = "GettingFirstInstance";
    public const string OldDateTimeKey = "oldDateTime";
    public const int DueMinutes = 5;

    // The platform's local clock; tests register their own.
    private TimeProvider Clock => World.Services.TryGet<TimeProvider>(out var clock) ? clock : TimeProvider.System;

    protected override void OnStart()
    {
        var store = World.Store;
        if (store.GetInt(NeverRateKey) != 0)
        {
            return;
        }

        if (store.GetInt(FirstInstanceKey) == 0)
        {
            store.SetString(OldDateTimeKey, Now().ToString(CultureInfo.CurrentCulture));
            store.SetInt(FirstInstanceKey, 1);
            store.Save();
        }

        if (!DateTime.TryParse(store.GetString(OldDateTimeKey), CultureInfo.CurrentCulture, DateTimeStyles.None, out var stored))
        {
            Log.Write("oldDateTime is not a date in the current regional format; the rating wait starts again");
            stored = Now();
            store.SetString(OldDateTimeKey, stored.ToString(CultureInfo.CurrentCulture));
            store.Save();
        }

        var now = Now();
        var elapsed = now - stored;
        if (World.Scenes.ActiveScene.BuildIndex == SceneNames.MenuBuildIndex && elapsed.Minutes >= DueMinutes)
        {
            Find(PopUpManager.ObjectName)?.GetComponent<PopUpManager>()?.showRatingPopup();
            store.SetString(OldDateTimeKey, now.ToString(CultureInfo.CurrentCulture));
        }
    }

    private DateTime Now() => Clock.GetLocalNow().DateTime;
}
