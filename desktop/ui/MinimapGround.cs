// A minimap's ground areas painted once into a texture at the map's scale, north up. Each frame
// the part around the target is copied into the panel in one draw, turned as the map is, instead
// of the areas being filled one by one. Painted again when the areas or the map's scale change.
// Areas that leave no gap make an opaque picture: wherever it reaches over the whole panel, the
// panel's own fill under it would never be seen.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class MinimapGround : IDisposable
{
    private const int LargestTexture = 4096;

    private readonly List<MinimapArea> painted = [];
    private Texture2D texture;
    private float paintedScale = float.NaN;
    private float texelsPerUnit;
    private float minX;
    private float maxZ;
    private bool opaque;

    /// <summary>
    /// Draws the ground of <paramref name="map"/> laid as <paramref name="view"/> says (centred on
    /// the target, turned with the camera), cut to the panel's rounded outline
    /// (<paramref name="panelCut"/>). Returns the draw calls made.
    /// </summary>
    public int Draw(Minimap map, MinimapView view, RoundedPanelCut panelCut)
    {
        if (!Ready(map, view))
        {
            return 0;
        }

        // The painted ground's corners on the map (its rows run north to south), cut to the panel:
        // beyond the ground there is nothing to copy.
        var corners = Corners(view);
        var inside = panelCut.Cut(corners);
        if (inside.Length == 0)
        {
            return 0;
        }

        // Each corner reads the texel under it: the map's point to the world's, to the painted
        // ground's, whose texture is stored bottom row first. The fan's triangles go as quads with
        // a doubled last corner, the textured form raylib itself draws with.
        var texel = new TexelMapping(view, minX, maxZ, texelsPerUnit, texture.Width, texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 1; i + 1 < inside.Length; i++)
        {
            texel.Vertex(inside[0]);
            texel.Vertex(inside[i]);
            texel.Vertex(inside[i + 1]);
            texel.Vertex(inside[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return 1;
    }

    /// <summary>True when the ground copied as <paramref name="view"/> lays it paints every pixel of <paramref name="panel"/> opaquely.</summary>
    public bool HidesPanel(Minimap map, MinimapView view, Rectangle panel)
    {
        if (!Ready(map, view) || !opaque)
        {
            return false;
        }

        // The copy is convex: holding the panel's four corners, it holds the whole panel.
        var corners = Corners(view);
        return QuadHolds(corners, new Vector2(panel.X, panel.Y)) && QuadHolds(corners, new Vector2(panel.X + panel.Width, panel.Y))
            && QuadHolds(corners, new Vector2(panel.X + panel.Width, panel.Y + panel.Height)) && QuadHolds(corners, new Vector2(panel.X, panel.Y + panel.Height));
    }

    /// <summary>
    /// True when <paramref name="point"/> lies strictly inside the convex quad (either winding): on
    /// an edge, the pixels along it could fall to the panel and not to the copy.
    /// </summary>
    internal static bool QuadHolds(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var sides = 0;
        for (var i = 0; i < 4; i++)
        {
            var edge = corners[(i + 1) % 4] - corners[i];
            var toPoint = point - corners[i];
            var cross = (edge.X * toPoint.Y) - (edge.Y * toPoint.X);
            sides |= cross > 0f ? 1 : cross < 0f ? 2 : 3;
        }

        return sides != 3;
    }

    public void Dispose() => Release();

    // Painted for the map as it is now; false when it has no ground.
    private bool Ready(Minimap map, MinimapView view)
    {
        if (map.Areas.Count == 0)
        {
            return false;
        }

        if (view.Scale != paintedScale || !SameAreas(map.Areas))
        {
            Paint(map.Areas, view.Scale);
        }

        return true;
    }

    private CopyCorners Corners(MinimapView view)
    {
        var maxX = minX + (texture.Width / texelsPerUnit);
        var minZ = maxZ - (texture.Height / texelsPerUnit);
        var corners = default(CopyCorners);
        corners[0] = view.ToMap(new Vector3(minX, 0f, maxZ));
        corners[1] = view.ToMap(new Vector3(minX, 0f, minZ));
        corners[2] = view.ToMap(new Vector3(maxX, 0f, minZ));
        corners[3] = view.ToMap(new Vector3(maxX, 0f, maxZ));
        return corners;
    }

    private bool SameAreas(List<MinimapArea> areas)
    {
        if (areas.Count != painted.Count)
        {
            return false;
        }

        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i] != painted[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Paint(List<MinimapArea> areas, float scale)
    {
        Release();
        painted.Clear();
        painted.AddRange(areas);
        paintedScale = scale;
        minX = float.MaxValue;
        maxZ = float.MinValue;
        var maxX = float.MinValue;
        var minZ = float.MaxValue;
        foreach (var area in areas)
        {
            minX = Math.Min(minX, area.MinX);
            minZ = Math.Min(minZ, area.MinZ);
            maxX = Math.Max(maxX, area.MaxX);
            maxZ = Math.Max(maxZ, area.MaxZ);
        }

        // A very large ground is painted coarser than the map shows it rather than not at all.
        texelsPerUnit = Math.Min(scale, LargestTexture / Math.Max(maxX - minX, maxZ - minZ));
        var width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) * texelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) * texelsPerUnit));
        var target = PaintedTexture.Begin(width, height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        foreach (var area in areas)
        {
            var left = (area.MinX - minX) * texelsPerUnit;
            var top = (maxZ - area.MaxZ) * texelsPerUnit;
            var areaWidth = (area.MaxX - area.MinX) * texelsPerUnit;
            var areaHeight = (area.MaxZ - area.MinZ) * texelsPerUnit;
            Raylib.DrawRectangleRec(new Rectangle(left, top, Math.Max(areaWidth, 1f), Math.Max(areaHeight, 1f)), area.Color.ToRaylib());
        }

        // Smoothed even at the map's own scale: the map turns, and unsmoothed texels would stair-step
        // along every turned edge.
        texture = Keep(PaintedTexture.EndAsImage(target));
    }

    // Notes whether the painting has a gap (a texel the areas left clear) before keeping it.
    private unsafe Texture2D Keep(Image image)
    {
        opaque = image.Format == PixelFormat.UncompressedR8G8B8A8;
        var texels = new ReadOnlySpan<Color>(image.Data, opaque ? image.Width * image.Height : 0);
        foreach (var texel in texels)
        {
            opaque &= texel.A == 255;
        }

        return PaintedTexture.Upload(image, TextureFilter.Bilinear);
    }

    // From a screen point on the map to the painted texture's coordinates.
    private readonly struct TexelMapping(MinimapView view, float minX, float maxZ, float texelsPerUnit, int width, int height)
    {
        public void Vertex(Vector2 point)
        {
            var world = view.ToWorld(point);
            var column = (world.X - minX) * texelsPerUnit;
            var row = (maxZ - world.Y) * texelsPerUnit;
            Rlgl.TexCoord2f(column / width, 1f - (row / height));
            Rlgl.Vertex2f(point.X, point.Y);
        }
    }

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct CopyCorners
    {
        private Vector2 corner;
    }

    private void Release()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
            texture = default;
        }

        paintedScale = float.NaN;
    }
}
