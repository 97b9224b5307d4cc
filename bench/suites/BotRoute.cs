// A level played by the autoplay bot one frame at a time, for the render bench to stop along its
// route: the level reached the player's way, its story dismissed, the bot steering from there.
// Frames are counted from the story's dismissal, so two plays of the level on fresh sessions (the
// same seed, the same fixed frame time) reach the same place on the same frame. Frozen, the world
// keeps drawing but stands still: time scale 0, as the pause menu stops it, and the bot held off
// so it neither presses on nor costs the timed frame anything.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Characters;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Objectives;

namespace FamilyErrands.Bench.Suites;

internal sealed class BotRoute
{
    private readonly World world;
    private readonly LevelManager level;
    private readonly AutoplayBot bot;

    private BotRoute(World world)
    {
        this.world = world;
        level = world.FindOne<LevelManager>() ?? throw new InvalidOperationException("no level is being played");
        Play = new LevelInPlay(world);
        bot = FamilyErrandsGame.EnableAutoplay(world, _ => { });
    }

    /// <summary>Frames played since the story was dismissed.</summary>
    public int Frame { get; private set; }

    public LevelInPlay Play { get; }

    /// <summary>Where Mom stands.</summary>
    public Vector3 MomAt => world.FindOne<PlayerController>()?.PlayerBody?.Position ?? Vector3.Zero;

    /// <summary>Whether the level's clock runs: the countdown is over and Mom may walk.</summary>
    public bool Started => level.ActiveTimer;

    /// <summary>Where the bot heads now: the pick-up while it is out, then the delivery point.</summary>
    public SceneObject? Goal => CurrentGoal.Of(level);

    /// <summary>Whether Mom stands at the goal: its hand button shows.</summary>
    public bool AtGoal => Goal?.GetComponent<GlowPoint>() is { HandBtn: [{ ActiveInHierarchy: true }, ..] };

    /// <summary>Whether the goal is where the level is delivered rather than a pick-up on the way.</summary>
    public bool GoalIsDelivery => Goal?.Name == ObjectNames.EndPoint;

    /// <summary>Opens <paramref name="levelNumber"/>'s story, dismisses it and hands the level to the bot.</summary>
    public static BotRoute Enter(World world, int levelNumber)
    {
        GameScreens.OpenStory(world, levelNumber, () => GameScreens.Frame(world));
        world.Ui.ClickByName("FinishButton");
        return new BotRoute(world);
    }

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        GameScreens.Frame(world);
        Frame++;
    }

    /// <summary>Plays on to <paramref name="frame"/>; false when the level ends on the way.</summary>
    public bool PlayTo(int frame)
    {
        while (Frame < frame && Play.Holds)
        {
            Step();
        }

        return Play.Holds;
    }

    /// <summary>Stops the world where it is until the returned scope is disposed.</summary>
    public Frozen Freeze() => new(world, bot);

    public readonly struct Frozen : IDisposable
    {
        private readonly World world;
        private readonly AutoplayBot bot;
        private readonly float timeScale;

        public Frozen(World world, AutoplayBot bot)
        {
            this.world = world;
            this.bot = bot;
            timeScale = world.Time.TimeScale;
            world.Time.TimeScale = 0f;
            bot.Enabled = false;
        }

        public void Dispose()
        {
            bot.Enabled = true;
            world.Time.TimeScale = timeScale;
        }
    }
}
