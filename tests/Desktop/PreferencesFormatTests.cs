// The preferences file's text: what is written reads back the same, one odd value falls back to its
// own default without costing the rest, and only a file that is no JSON object is unreadable.
using System.Text;
using FamilyErrands.Desktop;
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Checks PreferencesFormat on bytes alone, with no disk involved: Write's output goes straight
/// into Read, and hand-written JSON goes into Read by itself. An object with an odd value must
/// still give preferences, with the default in that value's place, while text that is not a JSON
/// object must throw FormatException. Good values sit beside odd ones in the same object, so a
/// reader that gave up on the whole object would be caught.
/// </summary>
public sealed class PreferencesFormatTests
{
    /// <summary>
    /// The rows include values a careless reader could take for missing or out of range: no Size at
    /// all, an x of -40 and a volume of 0.
    /// </summary>
    public static TheoryData<string, Preferences> Written => new()
    {
        { "nothing chosen", new Preferences() },
        { "a placed window", new Preferences { Size = (900, 600), Position = (-40, 1200), Graphics = GraphicsQuality.High, MasterVolume = 0.25f } },
        { "a maximised window", new Preferences { Size = (1280, 720), Maximised = true, Graphics = GraphicsQuality.Low } },
        { "fullscreen and silent", new Preferences { Size = (640, 480), Fullscreen = true, MasterVolume = 0f } },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void WhatIsWrittenReadsBackTheSame(string what, Preferences preferences)
    {
        var read = PreferencesFormat.Read(PreferencesFormat.Write(preferences));

        Assert.True(preferences == read, $"{what}: wrote {preferences}, read {read}");
    }

    [Theory]
    [InlineData("""{"width": 100, "height": 600, "graphics": "high"}""", "a width below the smallest window")]
    [InlineData("""{"width": "900", "height": 600, "graphics": "high"}""", "a width written as text")]
    [InlineData("""{"width": 900.5, "height": 600, "graphics": "high"}""", "a width with a fraction")]
    [InlineData("""{"height": 600, "graphics": "high"}""", "a height without a width")]
    public void AnOddSizeFallsBackAloneAndTheRestIsKept(string json, string what)
    {
        var read = PreferencesFormat.Read(Encoding.UTF8.GetBytes(json));

        // The height of 600 is the same in each row, yet Size must be null as a whole: a width
        // that fails takes its height with it.
        Assert.True(read.Size is null, what);
        Assert.Equal(GraphicsQuality.High, read.Graphics);
    }

    [Theory]
    [InlineData("""{"graphics": "ultra", "masterVolume": 0.5}""", null, 0.5f)]
    [InlineData("""{"graphics": "low", "masterVolume": 1.5}""", GraphicsQuality.Low, 1f)]
    [InlineData("""{"graphics": "high", "masterVolume": -0.1}""", GraphicsQuality.High, 1f)]
    [InlineData("""{"graphics": 1, "masterVolume": "loud", "fullscreen": "yes", "x": 10}""", null, 1f)]
    public void AnOddChoiceIsTheDefaultForThatChoiceOnly(string json, GraphicsQuality? graphics, float volume)
    {
        var read = PreferencesFormat.Read(Encoding.UTF8.GetBytes(json));

        Assert.Equal(graphics, read.Graphics);
        // An out-of-range volume is replaced, not clamped: -0.1 has to give the default 1, where
        // clamping would give 0.
        Assert.Equal(volume, read.MasterVolume);
        Assert.False(read.Fullscreen);
        // The last row has an x of 10 and no y, so half a position counts as none.
        Assert.Null(read.Position);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("")]
    [InlineData("[1280, 720]")]
    [InlineData("42")]
    [InlineData("\"fullscreen\"")]
    public void AFileThatIsNoJsonObjectIsUnreadable(string text)
    {
        Assert.Throws<FormatException>(() => PreferencesFormat.Read(Encoding.UTF8.GetBytes(text)));
    }
}
