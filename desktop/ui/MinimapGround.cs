// A minimap's ground areas painted once into a texture at the map's scale, north up. Each frame
// the part around the target is copied into the panel in one draw, instead of the areas being
// filled one by one. Painted again when the areas or the map's scale change.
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

    /// <summary>
    /// Draws the ground of <paramref name="map"/> inside <paramref name="panel"/>, cut to its
    /// rounded outline (<paramref name="panelCut"/>), with <paramref name="origin"/> (world x/z of
    /// the target) at <paramref name="centre"/>, at <paramref name="scale"/> pixels per world unit.
    /// Returns the draw calls made.
    /// </summary>
    public int Draw(Minimap map, Rectangle panel, Vector2 centre, Vector3 origin, float scale, RoundedPanelCut panelCut)
    {
        if (map.Areas.Count == 0)
        {
            return 0;
        }

        if (scale != paintedScale || !SameAreas(map.Areas))
        {
            Paint(map.Areas, scale);
        }

        // The panel's corners in world units, then in the texture's pixels (its rows run north to south),
        // cut to the painted ground: beyond it there is nothing to copy.
        var texelsPerPixel = texelsPerUnit / scale;
        var left = ((origin.X + ((panel.X - centre.X) / scale)) - minX) * texelsPerUnit;
        var top = (maxZ - (origin.Z + ((centre.Y - panel.Y) / scale))) * texelsPerUnit;
        var x0 = Math.Max(left, 0f);
        var y0 = Math.Max(top, 0f);
        var x1 = Math.Min(left + (panel.Width * texelsPerPixel), texture.Width);
        var y1 = Math.Min(top + (panel.Height * texelsPerPixel), texture.Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return 0;
        }

        var destinationLeft = panel.X + ((x0 - left) / texelsPerPixel);
        var destinationTop = panel.Y + ((y0 - top) / texelsPerPixel);
        var destinationRight = panel.X + ((x1 - left) / texelsPerPixel);
        var destinationBottom = panel.Y + ((y1 - top) / texelsPerPixel);
        ReadOnlySpan<Vector2> copied =
        [
            new(destinationLeft, destinationTop),
            new(destinationLeft, destinationBottom),
            new(destinationRight, destinationBottom),
            new(destinationRight, destinationTop),
        ];
        var inside = panelCut.Cut(copied);
        if (inside.Length == 0)
        {
            return 0;
        }

        // Each corner reads the texel under it: the panel's pixel to the painted ground's, whose
        // texture is stored bottom row first. The fan's triangles go as quads with a doubled last
        // corner, the textured form raylib itself draws with.
        var texel = new TexelMapping(panel.X, panel.Y, left, top, texelsPerPixel, texture.Width, texture.Height);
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

    public void Dispose() => Release();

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

        texture = PaintedTexture.End(target, texelsPerUnit < scale ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    // From a screen point in the panel to the painted texture's coordinates.
    private readonly struct TexelMapping(float panelX, float panelY, float left, float top, float texelsPerPixel, int width, int height)
    {
        public void Vertex(Vector2 point)
        {
            var column = left + ((point.X - panelX) * texelsPerPixel);
            var row = top + ((point.Y - panelY) * texelsPerPixel);
            Rlgl.TexCoord2f(column / width, 1f - (row / height));
            Rlgl.Vertex2f(point.X, point.Y);
        }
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
