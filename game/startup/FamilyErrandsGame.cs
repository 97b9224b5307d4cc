// Puts the game into a world: the scene table, the settings the services read, and the first
// scene. Hosts (window, headless, tests) call this and then run frames. It sits above every other
// folder of the game, yet keeps the namespace the hosts know it by.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Neighbourhood;
using FamilyErrands.Game.Content.Scenes;
using FamilyErrands.Game.Flow;
using FamilyErrands.Game.Services;

namespace FamilyErrands.Game;

public static class FamilyErrandsGame
{
    /// <summary>
    /// Installs the game; <paramref name="urlOpener"/> is the platform's link opener, none in a headless
    /// run, and <paramref name="levels"/> the table of levels to play, the game's own when none is given.
    /// </summary>
    public static void Install(World world, GameConfig config, IUrlOpener? urlOpener = null, IEnumerable<LevelRow>? levels = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(config);
        world.Services.Register(config);
        LevelBook.Install(world, levels ?? LevelContent.Levels);
        PlatformServices.Install(world, config, urlOpener ?? new HeadlessUrlOpener(world.Trace));
        GameScenes.Register(world.Scenes.Table);
        SurfacePatterns.Install(world);
    }

    /// <summary>Builds the entry scene, which creates the persistent objects.</summary>
    public static void Start(World world) => world.Start(0);

    /// <summary>
    /// Jumps straight to a level once the entry scene has made the persistent objects and the
    /// first-run progress: used by --level. Run one frame after <see cref="Start"/> first.
    /// </summary>
    public static void JumpToLevel(World world, int level)
    {
        ArgumentNullException.ThrowIfNull(world);
        var levels = LevelTable.Of(world);
        if (!levels.Contains(level))
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"Levels are numbered 1 to {levels.Count}.");
        }

        world.Store.SetInt(ProgressKeys.CurrentLevel, level);
        world.Store.Save();
        world.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>
    /// Forgets the class-wide instances of the persistent objects, so another world in the same
    /// process (a test, a bench's second run) makes its own instead of finding the last world's.
    /// </summary>
    public static void ForgetPersistentInstances()
    {
        GlobalGameObject.instance = null;
        AdsInappManager.instance = null;
        CrossPromotion.instance = null;
        MusicManager.instance = null;
        SoundManager.instance = null;
        PopUpManager.instance = null;
    }

    /// <summary>
    /// Lets the autoplay bot play from now on; <paramref name="report"/> gets its one-line result of
    /// every level it plays. <paramref name="player"/> says who plays the levels, and
    /// <paramref name="seed"/> seeds a person's aim.
    /// </summary>
    public static AutoplayBot EnableAutoplay(World world, Action<string> report, AutoplayRun run = AutoplayRun.CurrentLevel, AutoplayPlayer player = AutoplayPlayer.RouteBot, int seed = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(report);
        var holder = world.CreateObject("AutoplayBot");
        world.KeepAcrossLoads(holder);
        var bot = holder.AddComponent<AutoplayBot>();
        bot.Run = run;
        if (player == AutoplayPlayer.Person)
        {
            bot.Play = new PersonPlay(seed);
        }
        bot.Reported += report;
        return bot;
    }
}
