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
    /// Draws the ground of <paramref name="map"/> inside <paramref name="panel"/>, with
    /// <paramref name="origin"/> (world x/z of the target) at <paramref name="centre"/>, at
    /// <paramref name="scale"/> pixels per world unit. Returns the draw calls made.
    /// </summary>
    public int Draw(Minimap map, Rectangle panel, Vector2 centre, Vector3 origin, float scale)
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

        var destination = new Rectangle(
            panel.X + ((x0 - left) / texelsPerPixel),
            panel.Y + ((y0 - top) / texelsPerPixel),
            (x1 - x0) / texelsPerPixel,
            (y1 - y0) / texelsPerPixel);

        // The painted texture is stored bottom row first: flip the source to read it upright.
        var source = new Rectangle(x0, texture.Height - y1, x1 - x0, -(y1 - y0));
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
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
