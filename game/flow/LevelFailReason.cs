// Why a level failed, as the level-failed screen tells the player.
namespace FamilyErrands.Game.Flow;

public enum LevelFailReason
{
    None,
    TimeRanOut,
    SeenByCamera,
    TouchedTeacher,
    BumpedIntoPasserBy,
}
