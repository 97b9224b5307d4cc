// The texts of a result screen that come from the store: which level was played and, on the
// level-complete screen, the time that was left (minutes and two-digit seconds); on the
// level-failed screen, the one line that says why, as whatever failed the level recorded it.
using System.Globalization;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content;

public sealed class LevelResultText : Behaviour
{
    public UiText LevelText = null!;
    public UiText? TimeLeftText;
    public UiText? FailReasonText;

    protected override void OnStart()
    {
        var level = World.Store.GetInt(ProgressKeys.CurrentLevel);
        LevelText.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (TimeLeftText is not null)
        {
            var seconds = Math.Max(0, (int)World.Store.GetFloat(ProgressKeys.CompleteTime(level)));
            TimeLeftText.Text = string.Create(CultureInfo.InvariantCulture, $"Time left {seconds / 60}:{seconds % 60:00}");
        }

        if (FailReasonText is not null)
        {
            FailReasonText.Text = FailReasonLine(LevelFailure.Of(World).Reason);
        }
    }

    private static string FailReasonLine(LevelFailReason reason) => reason switch
    {
        LevelFailReason.TimeRanOut => "The time ran out.",
        LevelFailReason.SeenByCamera => "The camera saw you.",
        LevelFailReason.TouchedTeacher => "You touched the teacher.",
        LevelFailReason.BumpedIntoPasserBy => "You bumped into a passer-by.",
        _ => "",
    };
}
