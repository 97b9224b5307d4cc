// How much two saved pictures of the same size differ: the share of their pixels that are not
// the same colour.
using Raylib_cs;

namespace FamilyErrands.Bench.Suites;

/// <summary>
/// Loads both pictures through raylib, compares them pixel by pixel and returns the unlike share,
/// from 0 for identical to 1 for wholly different, releasing the native images on every way out.
/// </summary>
internal static class PictureDifference
{
    public static unsafe double UnlikeShare(string first, string second)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            // Different sizes or an empty picture count as wholly unlike, which also avoids
            // dividing by zero below.
            if (a.Width != b.Width || a.Height != b.Height || a.Width * a.Height == 0)
            {
                return 1.0;
            }

            var count = a.Width * a.Height;
            var colorsA = Raylib.LoadImageColors(a);
            var colorsB = Raylib.LoadImageColors(b);
            var unlike = 0;
            for (var i = 0; i < count; i++)
            {
                var (p, q) = (colorsA[i], colorsB[i]);
                // Alpha is left out of the comparison.
                unlike += p.R != q.R || p.G != q.G || p.B != q.B ? 1 : 0;
            }

            Raylib.UnloadImageColors(colorsA);
            Raylib.UnloadImageColors(colorsB);
            return unlike / (double)count;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
