// The recording as a file: how to replay it is on disk from the start, before any input, and a
// disk that fills up mid-play ends the recording, not the game.
using FamilyErrands.Engine.Hosting;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Game;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Starts an InputRecorder on a test world and looks at what gets through its SideFileWriter, once
/// into a real file and once into a stream that can be made to refuse writes. Reports of a stopped
/// file collect in stops, which stays empty while writing works. Sharing the GameStatics collection
/// keeps xUnit from running this class in parallel with others in it.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class RecordingFileTests : IDisposable
{
    /// <summary>
    /// Only a name so far: the disk-full test never creates the folder, hence the check in Dispose.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "fe-record-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> stops = [];

    public void Dispose()
    {
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TheHeaderIsOnDiskBeforeAnyInputOrFrame()
    {
        var path = Path.Combine(directory, "play.script");
        var test = new TestWorld();

        using var recorder = InputRecorder.Start(test.World, SideFileWriter.Create(path, stops.Add), "Replay with:\n  --script FILE --seed 7");

        // The recorder still holds the file open for writing, so this handle must share write
        // access. Reading before Dispose shows that the header did not wait for a closing flush.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var written = new StreamReader(stream).ReadToEnd();
        Assert.Equal(["# Replay with:", "#   --script FILE --seed 7"], written.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(stops);
    }

    [Fact]
    public void ADiskThatFillsUpMidPlayEndsTheRecordingWithOneReportAndThePlayGoesOn()
    {
        var test = GameWorlds.Create(new GameConfig { AdsEnabled = false });
        FamilyErrandsGame.Start(test.World);
        var disk = new FillingStream();
        var recorder = InputRecorder.Start(test.World, new SideFileWriter("play.script", new StreamWriter(disk), stops.Add), "a recording");
        test.Frames(5);
        disk.Fill();

        for (var i = 0; i < 30; i++)
        {
            // Presses on even turns and releases on odd ones, so input keeps changing long after
            // the first failed write.
            test.KeyFrame(Key.Enter, isDown: i % 2 == 0);
        }

        // Closing a recording that has already failed must neither throw nor add a second report.
        recorder.Dispose();
        test.Frames(5);

        Assert.Equal("# a recording", Assert.Single(disk.Lines));
        Assert.Equal("stopped writing play.script (No space left on device); the game goes on without it", Assert.Single(stops));
    }
}
