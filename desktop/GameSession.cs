// One run of the game as the command line asked for it: the store, the logs, the settings, the
// world with the game installed, the script, the recording and the --level jump. Both hosts start from here.
using System.Globalization;
using FamilyErrands.Desktop.Platform;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Files;
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Store;
using FamilyErrands.Game;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Game.Content.Audio;

namespace FamilyErrands.Desktop;

public sealed class GameSession : IDisposable
{
    private readonly List<IDisposable> disposables = [];
    private readonly DataFolderLock folderLock;
    private readonly TaskCompletionSource firstFrameShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameSession(LaunchOptions options)
    {
        Options = options;
        // The tunes are made once the first frame is shown: on a busy machine making them meanwhile
        // slows the start by more than they take, and the music holds at its start until they are there.
        GameSounds.PrepareTunesInBackground(firstFrameShown.Task);
        var startupLog = new DebugLog();
        startupLog.AddSink(new ConsoleLogSink());
        Config = options.ConfigFile is { } configFile ? ForOption("--config", () => GameConfig.Load(configFile)) : new GameConfig();
        Script = options.ScriptFile is { } scriptFile ? ForOption("--script", () => InputScript.Parse(ReadScript(scriptFile))) : [];
        var dataDirectory = options.DataDirectory ?? JsonFileSettingsStore.DefaultDirectory();
        folderLock = ForOption("--data-dir", () => DataFolderLock.Acquire(dataDirectory));
        DataDirectory = dataDirectory;
        try
        {
            Store = ForOption("--data-dir", () => JsonFileSettingsStore.Open(dataDirectory, startupLog));
            Preferences = PreferencesFile.Load(dataDirectory, startupLog.Write);
            World = new World(options.Seed);
            World.UseStore(Store);

            // The debug log is for whoever asked for it with --log; the console keeps to the bot's
            // lines, errors and the messages about unreadable files.
            if (options.LogFile is { } logFile)
            {
                World.Log.AddSink(Keep(ForOption("--log", () => new FileLogSink(logFile, ReportStop("--log")))));
            }

            if (options.TraceFile is { } traceFile)
            {
                World.Trace.AddSink(Keep(ForOption("--trace", () => new FileLogSink(traceFile, ReportStop("--trace")))));
            }

            if (options.RecordFile is { } recordFile)
            {
                var output = ForOption("--record", () => SideFileWriter.Create(recordFile, ReportStop("--record")));
                Keep(InputRecorder.Start(World, output, RecordHeader(options)));
            }
        }
        catch (FormatException)
        {
            ReleaseAll();
            throw;
        }
    }

    public LaunchOptions Options { get; }

    public JsonFileSettingsStore Store { get; }

    public GameConfig Config { get; }

    public string DataDirectory { get; }

    /// <summary>As the preferences file had them at the start.</summary>
    public Preferences Preferences { get; }

    /// <summary>
    /// The command line's --graphics, else the player's choice in the preferences, else the
    /// config's "graphics" (the build's default, "low" when it says nothing).
    /// </summary>
    public GraphicsQuality Graphics => Options.Graphics ?? Preferences.Graphics ?? LaunchOptionsParser.ParseGraphics(Config.Graphics) ?? GraphicsQuality.Low;

    public IReadOnlyList<ScriptCommand> Script { get; }

    public World World { get; }

    /// <summary>
    /// Opens a session; throws <see cref="FormatException"/> naming the option for unusable files and
    /// folders given on the command line, and <see cref="DataFolderInUseException"/> when another
    /// running copy holds the data folder.
    /// </summary>
    public static GameSession Open(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new GameSession(options);
    }

    /// <summary>
    /// Installs the game, builds the entry scene and, with --autoplay, hands the game to the bot.
    /// Call before the first frame; the window host calls it on a worker while its window opens.
    /// </summary>
    public void Start()
    {
        FamilyErrandsGame.Install(World, Config, Options.Headless ? null : new DesktopUrlOpener(Config.StoreWebAddress, World.Log.Write));
        FamilyErrandsGame.Start(World);

        // A fresh installation saves its first-run progress in the first frame; with the writer made
        // ready here (on the window host's worker) that save stays cheap.
        SettingsFileFormat.Prepare();
        if (Options.Autoplay)
        {
            // Without --level the bot shows that the whole game can be finished, from the entry screen on.
            var run = Options.Level is null ? AutoplayRun.WholeGame : AutoplayRun.CurrentLevel;
            // Its lines go to standard output as a side file: output sent to a disk that fills up
            // stops there, while the bot plays on and the progress is saved.
            var output = Keep(new SideFileWriter("standard output", new StreamWriter(Console.OpenStandardOutput()), ReportStop("--autoplay")));
            FamilyErrandsGame.EnableAutoplay(World, line => output.Write("autoplay: " + line), run, Options.AutoplayPlayer, Options.Seed).Finished += OnAutoplayFinished;
        }
    }

    /// <summary>Runs after each frame: after the first one, starts the tunes and jumps to the --level asked for.</summary>
    public void AfterFrame()
    {
        if (World.Time.FrameCount != 1)
        {
            return;
        }

        firstFrameShown.TrySetResult();
        if (Options.Level is { } level)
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
        ReleaseAll();
    }

    // A file or folder named on the command line that cannot be used is a bad option: the message
    // names the option, and the caller ends the run with the bad-options code. Another running copy
    // holding the data folder is not a bad option and keeps its own exception.
    private static T ForOption<T>(string option, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is FormatException or UnauthorizedAccessException or IOException and not DataFolderInUseException)
        {
            throw new FormatException($"{option}: {e.Message}", e);
        }
    }

    private void ReleaseAll()
    {
        foreach (var disposable in disposables)
        {
            disposable.Dispose();
        }

        folderLock.Dispose();
    }

    private static string ReadScript(string path)
    {
        try
        {
            return RegularFileReader.ReadText(path, InputScript.MaxFileBytes);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"Script file {path} cannot be read: {e.Message}", e);
        }
    }

    // How to play the recording back the way it was made.
    private static string RecordHeader(LaunchOptions options)
    {
        // A headless run without --fixed-dt steps by its own fixed default, which --headless repeats.
        var frameTime = options.FixedDeltaTime is { } dt
            ? " --fixed-dt " + dt.ToString("R", CultureInfo.InvariantCulture)
            : options.Headless ? " --headless" : string.Empty;
        var note = options.FixedDeltaTime is null && !options.Headless
            ? "\nRecorded with the real frame time: a replay follows the times, but only --fixed-dt replays a play exactly."
            : string.Empty;
        return "FamilyErrands input recording. Replay from the same saved progress with:\n"
            + "  --script FILE --seed " + options.Seed.ToString(CultureInfo.InvariantCulture) + frameTime + note;
    }

    // A side file that stops mid-run says so once on the console, naming its option; the run goes
    // on, even when the console's own output cannot be written either.
    private static Action<string> ReportStop(string option) => line =>
    {
        try
        {
            Console.Error.WriteLine(option + ": " + line);
        }
        catch (IOException)
        {
            // Nowhere is left to say it.
        }
    };

    private T Keep<T>(T disposable)
        where T : IDisposable
    {
        disposables.Add(disposable);
        return disposable;
    }
}
