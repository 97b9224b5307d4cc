// The parts of a picture that are not all one plain colour: the columns holding any other pixel,
// runs of them closer than a small gap taken together, each cut to the rows it needs. Outside
// these the picture is known to be the plain colour, so a copy of it can fill that colour there
// (next to free) and copy pixels only inside them.
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal static class UnlikeRegions
{
    // Columns of plain colour narrower than this between two runs are copied with them: one copy
    // fewer costs more than the few pixels.
    private const int LargestGapCopied = 16;

    /// <summary>
    /// Fills <paramref name="regions"/> with the rectangles of the picture (<paramref name="pixels"/>,
    /// rows of <paramref name="width"/>) holding every pixel that differs from <paramref name="plain"/>.
    /// </summary>
    public static void Find(ReadOnlySpan<Color> pixels, int width, Color plain, List<Rectangle> regions)
    {
        regions.Clear();
        var height = width > 0 ? pixels.Length / width : 0;
        var runStart = -1;
        var runEnd = -1;
        for (var x = 0; x < width; x++)
        {
            if (!ColumnIsPlain(pixels, width, height, x, plain))
            {
                if (runStart >= 0 && x - runEnd >= LargestGapCopied)
                {
                    AddRun(pixels, width, height, runStart, runEnd, plain, regions);
                    runStart = -1;
                }

                runStart = runStart < 0 ? x : runStart;
                runEnd = x + 1;
            }
        }

        if (runStart >= 0)
        {
            AddRun(pixels, width, height, runStart, runEnd, plain, regions);
        }
    }

    private static void AddRun(ReadOnlySpan<Color> pixels, int width, int height, int left, int right, Color plain, List<Rectangle> regions)
    {
        var top = 0;
        while (RowIsPlain(pixels, width, top, left, right, plain))
        {
            top++;
        }

        var bottom = height;
        while (RowIsPlain(pixels, width, bottom - 1, left, right, plain))
        {
            bottom--;
        }

        regions.Add(new Rectangle(left, top, right - left, bottom - top));
    }

    private static bool ColumnIsPlain(ReadOnlySpan<Color> pixels, int width, int height, int x, Color plain)
    {
        for (var y = 0; y < height; y++)
        {
            if (!Same(pixels[(y * width) + x], plain))
            {
                return false;
            }
        }

        return true;
    }

    private static bool RowIsPlain(ReadOnlySpan<Color> pixels, int width, int y, int left, int right, Color plain)
    {
        for (var x = left; x < right; x++)
        {
            if (!Same(pixels[(y * width) + x], plain))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
