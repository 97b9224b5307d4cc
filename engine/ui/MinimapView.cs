// How a minimap lays the world on its panel this frame: the target at the centre, so many map
// units to the world unit, and turned so that the view source's heading points up (up on the map
// is up on the screen). World directions are x/z pairs, seen from above.
using System.Numerics;

namespace FamilyErrands.Engine.Ui;

public readonly struct MinimapView
{
    /// <summary>North, the way a map with no view source to follow is laid.</summary>
    public static readonly Vector2 North = new(0f, 1f);

    private readonly Vector2 right;

    /// <param name="up">The world x/z direction that points up on the map; need not be of unit length.</param>
    public MinimapView(Vector2 centre, float scale, Vector3 origin, Vector2 up)
    {
        if (up.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("The minimap's up direction needs a length; pass North for a north-up map.", nameof(up));
        }

        Centre = centre;
        Scale = scale;
        Origin = origin;
        Up = Vector2.Normalize(up);
        // A quarter turn clockwise seen from above: what lies to the right of a viewer facing up.
        right = new Vector2(Up.Y, -Up.X);
    }

    public Vector2 Centre { get; }

    /// <summary>Map units per world unit.</summary>
    public float Scale { get; }

    /// <summary>The world point at the map's centre.</summary>
    public Vector3 Origin { get; }

    /// <summary>The world x/z direction that points up on the map.</summary>
    public Vector2 Up { get; }

    public Vector2 ToMap(Vector3 world) => Centre + (Direction(new Vector2(world.X - Origin.X, world.Z - Origin.Z)) * Scale);

    /// <summary>A world x/z direction as a direction on the map (y down), of the same length.</summary>
    public Vector2 Direction(Vector2 world) => new(Vector2.Dot(world, right), -Vector2.Dot(world, Up));

    /// <summary>The world x/z point under a point of the map.</summary>
    public Vector2 ToWorld(Vector2 map)
    {
        var offset = (map - Centre) / Scale;
        return new Vector2(Origin.X, Origin.Z) + (right * offset.X) - (Up * offset.Y);
    }
}
