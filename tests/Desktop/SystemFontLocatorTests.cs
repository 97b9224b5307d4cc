// What fontconfig answers is used only when it names an existing TrueType or OpenType file.
using FamilyErrands.Desktop.Ui;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Checks the answer's path on its own, without asking fontconfig, against an empty answer, a
/// missing file, a file that is no font and a temporary file made for the test.
/// </summary>
public sealed class SystemFontLocatorTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("/no/such/font.ttf", false)]
    [InlineData("/etc/hostname", false)]
    public void OddAnswersAreNotUsedAsFonts(string answer, bool usable)
    {
        Assert.Equal(usable, SystemFontLocator.IsUsableFontFile(answer));
    }

    [Fact]
    public void AnExistingTtfFileIsUsed()
    {
        // The upper-case extension must not get an existing font file refused.
        var path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.TTF");
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        try
        {
            Assert.True(SystemFontLocator.IsUsableFontFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
