// What the release carries beside the program: the launcher entry and the icon file, which must
// show the very picture the game paints on its window and start the program the publish makes.
using FamilyErrands.Desktop;
using FamilyErrands.Engine.Platform;
using FamilyErrands.Game.Content.Icons;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Desktop;

/// <summary>
/// Holds the files in the desktop project's packaging folder against what the code itself says: the
/// PNG against WindowIcon.Image, and the launcher entry against DesktopHost's assembly name and
/// title. The files are read from the source tree and nothing is published or installed. A change
/// to the painted icon, the title or the assembly name therefore fails here until the packaged file
/// follows.
/// </summary>
public sealed class ReleasePackagingTests
{
    private static readonly string Packaging = Path.Combine(SourceCompilations.ProjectFolder("desktop"), "packaging");

    [Fact]
    public void IconFileIsThePictureTheGamePaintsOnItsWindow()
    {
        var file = Path.Combine(Packaging, "familyerrands.png");
        var decoded = PngDecoder.TryDecode(File.ReadAllBytes(file), out var packaged, out var failure);
        var painted = WindowIcon.Image;

        // Pixels are compared, not file bytes, so the same picture compressed differently still
        // passes. The decoded flag comes first because packaged may be null after a failure, and
        // the sizes are checked because 2 x 8 and 4 x 4 pictures hold equally many bytes.
        var same = decoded && packaged!.Width == painted.Width && packaged.Height == painted.Height && packaged.Rgba.AsSpan().SequenceEqual(painted.Rgba);

        Assert.True(same, $"{file} ({(decoded ? "another picture" : failure)}) is not the painted icon; the painted one is written to {WriteFreshIcon(painted)}: copy it over the packaged file.");
    }

    [Fact]
    public void IconIsASolidTileWithClearRoundedCorners()
    {
        var icon = WindowIcon.Image;

        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, icon.Width - 1, icon.Height - 1));
        Assert.Equal(255, Alpha(icon, icon.Width / 2, icon.Height / 2));
        // Eight rows below the top edge the middle is already solid, so the clear corners come
        // from rounding and not from a wide clear margin.
        Assert.Equal(255, Alpha(icon, icon.Width / 2, 8));
    }

    [Fact]
    public void LauncherEntryStartsThePublishedProgramWithThePackagedIcon()
    {
        var entry = File.ReadAllLines(Path.Combine(Packaging, "familyerrands.desktop"));
        // The header line is skipped and each remaining line is cut at its first equals sign, so a
        // value may contain more of them. A key given twice makes ToDictionary throw, which fails
        // the test.
        var keys = entry.Skip(1)
            .Where(line => line.Contains('=', StringComparison.Ordinal))
            .ToDictionary(line => line[..line.IndexOf('=', StringComparison.Ordinal)], line => line[(line.IndexOf('=', StringComparison.Ordinal) + 1)..]);

        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Equal("Application", keys["Type"]);
        Assert.Equal(typeof(DesktopHost).Assembly.GetName().Name, keys["Exec"]);
        Assert.Equal("familyerrands", keys["Icon"]);
        Assert.Equal(DesktopHost.Title, keys["StartupWMClass"]);
        Assert.Equal("false", keys["Terminal"]);
    }

    /// <summary>
    /// Four bytes a pixel, row after row, with alpha last: in a picture 64 wide, pixel (2, 1) has
    /// its alpha at (64 + 2) * 4 + 3 = 267.
    /// </summary>
    private static int Alpha(FamilyErrands.Engine.Ui.ImageData image, int x, int y) => image.Rgba[(((y * image.Width) + x) * 4) + 3];

    private static string WriteFreshIcon(FamilyErrands.Engine.Ui.ImageData icon)
    {
        var path = Path.Combine(Path.GetTempPath(), $"familyerrands-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, PngWriter.Encode(icon));
        return path;
    }
}
