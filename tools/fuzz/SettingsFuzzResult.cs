// What the settings-file fuzz saw.
namespace FamilyErrands.Fuzz;

public sealed class SettingsFuzzResult
{
    public int Cases { get; set; }

    public int Read { get; set; }

    public int KeptAside { get; set; }

    public int Crashes { get; set; }

    public int Hangs { get; set; }

    /// <summary>Cases where the store broke its promises: more than one line, a kept file that differs, a save that does not read back.</summary>
    public int Broken { get; set; }

    public bool Passed => Crashes == 0 && Hangs == 0 && Broken == 0;

    public string Summary() =>
        $"settings: {Cases} mutated files, {Read} read, {KeptAside} kept aside with one line; {Crashes} crashes, {Hangs} hangs, {Broken} broken promises";
}
