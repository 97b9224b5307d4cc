// One run of the game as the command line asked for it: the store, the logs, the settings, the
// world with the game installed, the script and the --level jump. Both hosts start from here.
using FamilyErrands.Desktop.Platform;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;

namespace FamilyErrands.Desktop;

public sealed class GameSession : IDisposable
{
    private readonly List<IDisposable> disposables = [];

    private GameSession(LaunchOptions options)
    {
        Options = options;
        var startupLog = new DebugLog();
        startupLog.AddSink(new ConsoleLogSink());
        var dataDirectory = options.DataDirectory ?? JsonFileSettingsStore.DefaultDirectory();
        Store = JsonFileSettingsStore.Open(dataDirectory, startupLog);
        Config = options.ConfigFile is { } configFile ? GameConfig.Load(configFile) : new GameConfig();
        Script = options.ScriptFile is { } scriptFile ? InputScript.Parse(ReadScript(scriptFile)) : [];
        World = new World(options.Seed);
        World.UseStore(Store);
        World.Log.AddSink(new ConsoleLogSink());
        if (options.LogFile is { } logFile)
        {
            World.Log.AddSink(Keep(new FileLogSink(logFile)));
        }

        if (options.TraceFile is { } traceFile)
        {
            World.Trace.AddSink(Keep(new FileLogSink(traceFile)));
        }

        FamilyErrandsGame.Install(World, Config, options.Headless ? null : new DesktopUrlOpener(Config.StoreWebAddress, World.Log.Write));
    }

    public LaunchOptions Options { get; }

    public JsonFileSettingsStore Store { get; }

    public GameConfig Config { get; }

    /// <summary>The command line's --graphics, else the config's "graphics".</summary>
    public GraphicsQuality Graphics => Options.Graphics ?? LaunchOptionsParser.ParseGraphics(Config.Graphics) ?? GraphicsQuality.Low;

    public IReadOnlyList<ScriptCommand> Script { get; }

    public World World { get; }

    /// <summary>Opens a session; throws <see cref="FormatException"/> for unreadable config or script files.</summary>
    public static GameSession Open(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new GameSession(options);
    }

    /// <summary>Builds the entry scene and, with --autoplay, hands the game to the bot. Call before the first frame.</summary>
    public void Start()
    {
        FamilyErrandsGame.Start(World);
        if (Options.Autoplay)
        {
            // Without --level the bot shows that the whole game can be finished, from the entry screen on.
            var run = Options.Level is null ? AutoplayRun.WholeGame : AutoplayRun.CurrentLevel;
            FamilyErrandsGame.EnableAutoplay(World, line => Console.WriteLine("autoplay: " + line), run).Finished += OnAutoplayFinished;
        }
    }

    /// <summary>Runs after each frame: after the first one, jumps to the --level asked for.</summary>
    public void AfterFrame()
    {
        if (World.Time.FrameCount == 1 && Options.Level is { } level)
        {
            FamilyErrandsGame.JumpToLevel(World, level);
        }
    }

    // A headless run ends with the bot; a window stays on the screen the bot ended on for the player to see.
    private void OnAutoplayFinished()
    {
        if (Options.Headless)
        {
            World.RequestQuit();
        }
    }

    public void Dispose()
    {
        Store.Save();
        foreach (var disposable in disposables)
        {
            disposable.Dispose();
        }
    }

    private static string ReadScript(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"Script file {path} cannot be read: {e.Message}", e);
        }
    }

    private T Keep<T>(T disposable)
        where T : IDisposable
    {
        disposables.Add(disposable);
        return disposable;
    }
}
