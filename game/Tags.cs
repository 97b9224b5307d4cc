// The tags the level logic compares, letter for letter ("Destiantion1" is spelled so on purpose:
// saved scenes and the teacher's end volumes match it exactly). Builders set them and behaviours
// test them, so both read them from here.
namespace FamilyErrands.Game;

public static class Tags
{
    public const string Player = "Player";
    public const string Teacher = "Teacher";
    public const string Ground = "ground";
    public const string Ignore = "Ignore";
    public const string Hand = "hand";
    public const string Leg = "leg";
    public const string Ball = "ball";
    public const string Destination1 = "Destiantion1";
    public const string Destination = "Destination";

    /// <summary>A pedestrian's punching hand.</summary>
    public const string Fist = "fist";
}
