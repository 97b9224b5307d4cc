// The texts of a result screen that come from the store: which level was played and, on the
// level-complete screen, the time that was left (minutes and two-digit seconds).
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content;

public sealed class LevelResultText : Behaviour
{
    public UiText LevelText = null!;
    public UiText? TimeLeftText;

    protected override void OnStart()
    {
        var level = World.Store.GetInt(ProgressKeys.CurrentLevel);
        LevelText.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (TimeLeftText is not null)
        {
            var seconds = Math.Max(0, (int)World.Store.GetFloat(ProgressKeys.CompleteTime(level)));
            TimeLeftText.Text = string.Create(CultureInfo.InvariantCulture, $"Time left {seconds / 60}:{seconds % 60:00}");
        }
    }
}
