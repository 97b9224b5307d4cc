// Draws a minimap element: a rounded dark panel, the ground areas around the target turned so the
// follow camera looks up the map (copied from the ground painted once, see MinimapGround) under
// its view cone, both cut to the panel's rounded corners, then the live marker icons, an arrow for
// markers that show a heading and a dot for the rest, and an "N" on the rim the way north lies;
// markers beyond the edge sit on the edge with a pip pointing their way, so the goal is never lost.
using System.Numerics;
using FamilyErrands.Desktop.Rendering;
using FamilyErrands.Engine.Ui;
using Raylib_cs;

namespace FamilyErrands.Desktop.Ui;

internal sealed class MinimapRenderer : IDisposable
{
    private const float Roundness = 0.18f;
    private const int Segments = 8;

    /// <summary>Length of an edge marker's pip as a share of its radius.</summary>
    private const float PipShare = 0.7f;

    /// <summary>The north mark's radius in canvas units.</summary>
    private const float NorthMarkRadius = 17f;

    private static readonly Color MarkRim = new(30, 30, 36, 255);
    private static readonly Color MarkInk = new(255, 253, 248, 255);

    // The game has one minimap; a second one would have its ground painted again each time it is drawn.
    private readonly MinimapGround ground = new();
    private readonly RoundedPanelCut panelCut = new();
    private readonly SolidShapes solid;

    public MinimapRenderer(SolidShapes solid)
    {
        this.solid = solid;
    }

    public int DrawCalls { get; private set; }

    public void Draw(Minimap map, Rectangle rect, float pixelsPerUnit)
    {
        DrawCalls = 0;
        var view = map.Target is null ? default : MinimapGeometry.View(map, ToUi(rect));
        if (map.Target is null || !ground.HidesPanel(map, view, rect))
        {
            solid.Begin();
            Raylib.DrawRectangleRounded(rect, Roundness, Segments, map.Background.ToRaylib());
            DrawCalls++;
        }

        if (map.Target is null)
        {
            return;
        }

        panelCut.SetPanel(rect, Roundness, Segments);
        solid.End();
        DrawCalls += ground.Draw(map, view, panelCut);
        solid.Begin();
        DrawViewCone(map, rect);
        foreach (var icon in map.World.MinimapIcons.Live)
        {
            if (icon.Marker is { IsDestroyed: false } marker)
            {
                DrawMarker(marker, view, rect, pixelsPerUnit);
            }
        }

        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness, Segments, 3f, new Color(255, 253, 248, 200));
        DrawCalls++;
        DrawNorthMark(view, rect, pixelsPerUnit);
    }

    public void Dispose() => ground.Dispose();

    private void DrawViewCone(Minimap map, Rectangle rect)
    {
        if (!MinimapGeometry.TryViewCone(map, ToUi(rect), out var apex, out var left, out var right))
        {
            return;
        }

        ReadOnlySpan<Vector2> cone = [apex, left, right];
        var inside = panelCut.Cut(cone);
        var color = map.ViewConeColor.ToRaylib();
        for (var i = 1; i + 1 < inside.Length; i++)
        {
            Raylib.DrawTriangle(inside[0], inside[i], inside[i + 1], color);
        }

        DrawCalls += inside.Length > 0 ? 1 : 0;
    }

    // A small triangle on the dot's rim, pointing the way to a marker beyond the edge.
    private void DrawPip(Vector2 point, Vector2 outward, float radius, Color color)
    {
        var side = new Vector2(-outward.Y, outward.X);
        var tip = point + (outward * radius * (1f + PipShare));
        var baseCentre = point + (outward * radius * 0.4f);
        DrawTriangleEitherWinding(tip, baseCentre + (side * radius * 0.8f), baseCentre - (side * radius * 0.8f), MarkRim);
        DrawTriangleEitherWinding(tip - (outward * 2f), baseCentre + (side * radius * 0.6f), baseCentre - (side * radius * 0.6f), color);
    }

    // Raylib wants the corners counter-clockwise on screen; try one winding, then the other.
    private void DrawTriangleEitherWinding(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
        DrawCalls += 2;
    }

    private static UiRect ToUi(Rectangle rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    // A dark disc on the rim with a light "N" drawn in three strokes, so it needs no font.
    private void DrawNorthMark(MinimapView view, Rectangle rect, float pixelsPerUnit)
    {
        var radius = NorthMarkRadius * pixelsPerUnit;
        var point = MinimapGeometry.NorthMark(view, ToUi(rect), radius * 0.6f);
        Raylib.DrawCircleV(point, radius, MarkRim);
        var half = radius * 0.42f;
        var thickness = MathF.Max(radius * 0.2f, 1.5f);
        var bottomLeft = point + new Vector2(-half, half);
        var topLeft = point + new Vector2(-half, -half);
        var bottomRight = point + new Vector2(half, half);
        var topRight = point + new Vector2(half, -half);
        Raylib.DrawLineEx(bottomLeft, topLeft, thickness, MarkInk);
        Raylib.DrawLineEx(topLeft, bottomRight, thickness, MarkInk);
        Raylib.DrawLineEx(bottomRight, topRight, thickness, MarkInk);
        DrawCalls += 4;
    }

    private void DrawMarker(MinimapMarker marker, MinimapView view, Rectangle rect, float pixelsPerUnit)
    {
        var radius = marker.Size * pixelsPerUnit / 2f;
        var point = view.ToMap(marker.Transform.Position);
        var placement = MinimapGeometry.Place(ToUi(rect), point, radius, radius * PipShare);
        point = placement.Position;
        var color = marker.Color.ToRaylib();
        if (!marker.ShowsHeading)
        {
            if (placement.AtEdge)
            {
                DrawPip(point, placement.Outward, radius, color);
            }

            Raylib.DrawCircleV(point, radius + 2f, MarkRim);
            Raylib.DrawCircleV(point, radius, color);
            DrawCalls += 2;
            return;
        }

        var forward = marker.Transform.Forward;
        var heading = Vector2.Normalize(view.Direction(new Vector2(forward.X, forward.Z)) + new Vector2(1e-6f, 0f));
        var side = new Vector2(-heading.Y, heading.X);
        // A long, slim arrow so its heading cannot be mistaken for its base.
        var tip = point + (heading * radius * 1.6f);
        var backLeft = point - (heading * radius * 0.9f) + (side * radius * 0.7f);
        var backRight = point - (heading * radius * 0.9f) - (side * radius * 0.7f);
        Raylib.DrawCircleV(point, radius * 0.75f, MarkInk);
        // Raylib wants the corners counter-clockwise on screen; try one winding, then the other.
        Raylib.DrawTriangle(tip, backRight, backLeft, color);
        Raylib.DrawTriangle(tip, backLeft, backRight, color);
        DrawCalls += 3;
    }
}
