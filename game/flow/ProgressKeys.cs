// The store's keys, built the one way every screen uses: "Level" + number + suffix, "Star" + number.
namespace FamilyErrands.Game.Flow;

public static class ProgressKeys
{
    public const string FirstRunMarker = "settingsDone000019";
    public const string CurrentLevel = "CurrentLevel";

    public static string Locked(int level) => $"Level{level}Locked";

    public static string Time(int level) => $"Level{level}Time";

    public static string MaxCompletedTime(int level) => $"Level{level}MaxCompletedTime";

    public static string CompleteTime(int level) => $"Level{level}CompleteTime";

    public static string Star(int level) => $"Star{level}";
}
