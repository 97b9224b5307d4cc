// The story told before each level: a few short pages that say what the errand is and the one
// thing that can lose it. Pages are typed at ten letters a second, so each stays short.
namespace FamilyErrands.Game.Content.Stories;

public static class StoryPages
{
    private static readonly string[] Titles =
    [
        "Wake-up call", "Breakfast and the bus", "Thief in the garden", "Dinner for the dog", "A place in the sun",
        "Dad's book", "Lunch box for school", "The toolbox", "Shopping run", "Movie night",
    ];

    private static readonly string[][] Levels =
    [
        [
            "Good morning! The children are still fast asleep.",
            "Walk to their room and press the hand button.",
            "Hurry, the clock is ticking!",
        ],
        [
            "Breakfast time! Carry the bowls to the table.",
            "Then walk the children to the bus stop.",
            "If the clock runs out, the bus leaves without them.",
        ],
        [
            "Oh no, a thief is sneaking round the garden!",
            "Walk into him till he falls, or reach the shed first.",
            "Be quick, or he gets away.",
        ],
        [
            "Our dog is hungry and wagging his tail.",
            "Carry his food out to the kennel.",
            "Don't keep him waiting till the clock runs out!",
        ],
        [
            "Mom's little plant wants some sunshine.",
            "Fetch it from the shed and set it by the window.",
            "Bring it before the clock runs out.",
        ],
        [
            "Dad wants his book in the study.",
            "A camera watches the hall. If it sees you, it's over!",
            "Wait till it looks away, then slip past.",
        ],
        [
            "The children forgot their lunch box!",
            "Take it to the classroom desk.",
            "Never bump into the teacher: one touch and it's over.",
            "A pupil throws paper balls. Four on the teacher, and you win!",
        ],
        [
            "Dad's car won't start. He needs his toolbox.",
            "Fetch it from the garage and take it across the street.",
            "Touch anyone on the way and you fail.",
        ],
        [
            "The fridge is empty! Time to go shopping.",
            "Pick up the basket at the shop and bring it home.",
            "Mind the rowdy customers, and the clock!",
        ],
        [
            "It's movie night for the whole family!",
            "Fetch the snacks from the shop for the living room.",
            "Be back before the film starts!",
        ],
    ];

    /// <summary>The short name of level <paramref name="level"/> (one of the game's own), shown over its story.</summary>
    public static string TitleFor(int level) => Titles[CheckLevel(level) - 1];

    /// <summary>The pages of level <paramref name="level"/> (one of the game's own), in order.</summary>
    public static string[] For(int level) => [.. Levels[CheckLevel(level) - 1]];

    private static int CheckLevel(int level) => level >= 1 && level <= Levels.Length
        ? level
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"Stories exist for levels 1 to {Levels.Length}.");
}
