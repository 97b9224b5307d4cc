// How an autoplay player plays the level in front of it, while the countdown runs. The bot around
// it takes care of the story, the menus and the result screens, the same for every player.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Autoplay;

public interface ILevelPlay
{
    /// <summary>How long the player looks at the story before pressing "Let's go!".</summary>
    float StorySeconds { get; }

    /// <summary>A new scene is on: forget everything about the last one.</summary>
    void Begin();

    /// <summary>One frame of play: push the joystick, press the hand button.</summary>
    void Play(World world, LevelManager level, PlayerController player);

    /// <summary>What the player adds to the level's result line, such as how long it was stuck; null for nothing.</summary>
    string? Afterword(int level);
}
