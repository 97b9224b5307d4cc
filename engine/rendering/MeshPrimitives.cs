// The primitive shapes everything in the game is built from, each centred on the origin with Y up.
// Round shapes are lathed from a profile so their sides shade smoothly.
using System.Numerics;

namespace FamilyErrands.Engine.Rendering;

/// <summary>
/// Builds the box, plane, cylinder, cone, sphere and capsule as new meshes. Flat faces go through
/// AddFace and round end caps through AddDisc, while curved sides are a profile of LatheRing values
/// that Lathe turns about the Y axis. Each shape checks its sizes, fills its own MeshBuilder and
/// returns the built mesh, so calls share no state. The helpers depend on argument order for
/// winding: AddFace on the order of its two edge vectors, Lathe on a profile that runs from top to
/// bottom.
/// </summary>
public static class MeshPrimitives
{
    public const int DefaultSegments = 24;

    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        // Each face passes its two half edges in the order whose cross product is the face normal,
        // here Y x Z = X; swapping them would turn the face inward. Faces share no vertices, so
        // the box has 24 and its edges stay sharp.
        AddFace(builder, Vector3.UnitX, Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z, half.X);
        AddFace(builder, -Vector3.UnitX, Vector3.UnitZ * half.Z, Vector3.UnitY * half.Y, half.X);
        AddFace(builder, Vector3.UnitY, Vector3.UnitZ * half.Z, Vector3.UnitX * half.X, half.Y);
        AddFace(builder, -Vector3.UnitY, Vector3.UnitX * half.X, Vector3.UnitZ * half.Z, half.Y);
        AddFace(builder, Vector3.UnitZ, Vector3.UnitX * half.X, Vector3.UnitY * half.Y, half.Z);
        AddFace(builder, -Vector3.UnitZ, Vector3.UnitY * half.Y, Vector3.UnitX * half.X, half.Z);
        return builder.Build("Box");
    }

    /// <summary>A flat rectangle facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        var builder = new MeshBuilder();
        // Z x X = Y makes the rectangle face up, and offset 0 puts it through the origin.
        AddFace(builder, Vector3.UnitY, Vector3.UnitZ * (depth * 0.5f), Vector3.UnitX * (width * 0.5f), 0f);
        return builder.Build("Plane");
    }

    public static Mesh Cylinder(float radius, float height, int segments = DefaultSegments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        var half = height * 0.5f;
        var builder = new MeshBuilder();
        // Both rings have a purely sideways normal, so the side shades as a straight wall.
        Lathe(builder, [new(radius, half, Vector2.UnitX), new(radius, -half, Vector2.UnitX)], segments);
        // The discs bring their own vertices with vertical normals, which keeps the rim a hard
        // edge.
        AddDisc(builder, radius, half, facingUp: true, segments);
        AddDisc(builder, radius, -half, facingUp: false, segments);
        return builder.Build("Cylinder");
    }

    /// <summary>A cone with its base at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = DefaultSegments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        var half = height * 0.5f;
        // The side runs radius outward while dropping height, so (height, radius) is perpendicular
        // to it: radius 3 and height 4 give the normal (0.8, 0.6).
        var slope = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        Lathe(builder, [new(0f, half, slope), new(radius, -half, slope)], segments);
        AddDisc(builder, radius, -half, facingUp: false, segments);
        return builder.Build("Cone");
    }

    public static Mesh Sphere(float radius, int segments = DefaultSegments, int rings = DefaultSegments / 2)
    {
        RequirePositive(radius, nameof(radius));
        var builder = new MeshBuilder();
        // Half a turn from the top pole to the bottom one; the default 12 rings step by 15 degrees
        // and make 13 profile entries.
        Lathe(builder, ArcProfile(radius, rings, 0f, 0f, Math.PI), segments);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule along Y; <paramref name="height"/> is the full length, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = DefaultSegments, int rings = DefaultSegments / 2)
    {
        RequirePositive(radius, nameof(radius));
        if (height < radius * 2f)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A capsule must be at least as tall as its diameter; use a sphere for shorter shapes.");
        }

        // Distance from the middle to each cap's centre: radius 0.5 and height 2 give 0.5, and a
        // height of exactly two radii gives 0.
        var straight = (height * 0.5f) - radius;
        // Each cap takes half the rings, but at least the 2 that ArcProfile accepts.
        var capRings = Math.Max(2, rings / 2);
        List<LatheRing> profile = [.. ArcProfile(radius, capRings, straight, 0f, Math.PI / 2)];
        // The two caps' equator rings form the straight side between them. With no straight part
        // they would coincide and make a band of zero height, so the second one is skipped.
        profile.AddRange(ArcProfile(radius, capRings, -straight, Math.PI / 2, Math.PI).Skip(straight > 0f ? 0 : 1));
        var builder = new MeshBuilder();
        Lathe(builder, profile, segments);
        return builder.Build("Capsule");
    }

    /// <summary>
    /// Angles are measured from +Y, so 0 is the top pole, half pi the equator and pi the bottom
    /// pole. The result holds one entry more than rings, both ends included.
    /// </summary>
    private static LatheRing[] ArcProfile(float radius, int rings, float centerY, double fromAngle, double toAngle)
    {
        if (rings < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "A round shape needs at least 2 rings.");
        }

        var profile = new LatheRing[rings + 1];
        for (var ring = 0; ring <= rings; ring++)
        {
            var angle = fromAngle + ((toAngle - fromAngle) * ring / rings);
            // The poles must be exactly on the axis so the lathe closes them without slivers.
            var normal = new Vector2(Math.Abs(Math.Sin(angle)) < 1e-6 ? 0f : (float)Math.Sin(angle), (float)Math.Cos(angle));
            profile[ring] = new LatheRing(radius * normal.X, centerY + (radius * normal.Y), normal);
        }

        return profile;
    }

    // Revolves a top-to-bottom profile about Y; rings of zero radius become points without slivers.
    private static void Lathe(MeshBuilder builder, IReadOnlyList<LatheRing> profile, int segments)
    {
        RequireSegments(segments);
        var firstVertex = builder.VertexCount;
        // The first column is repeated at the full turn, so 24 segments use 25 vertices per ring
        // and the last segment needs no wrapping back to column 0.
        var columns = segments + 1;
        foreach (var ring in profile)
        {
            for (var column = 0; column < columns; column++)
            {
                var (sin, cos) = Math.SinCos(2 * Math.PI * column / segments);
                var around = new Vector3((float)cos, 0f, (float)sin);
                // The ring's 2D normal is swung round the axis with the vertex, so neighbouring
                // segments share normals and shade smoothly.
                builder.AddVertex((around * ring.Radius) + new Vector3(0f, ring.Y, 0f), Vector3.Normalize((around * ring.Normal.X) + new Vector3(0f, ring.Normal.Y, 0f)));
            }
        }

        for (var row = 0; row + 1 < profile.Count; row++)
        {
            for (var column = 0; column < segments; column++)
            {
                var top = firstVertex + (row * columns) + column;
                var bottom = top + columns;
                // On a ring of zero radius top and top + 1 are the same point, so this triangle
                // would have no area; the check below does the same for the lower ring. A cone's
                // side thus has one triangle per segment.
                if (profile[row].Radius > 0f)
                {
                    builder.AddTriangle(bottom, top, top + 1);
                }

                if (profile[row + 1].Radius > 0f)
                {
                    builder.AddTriangle(bottom, top + 1, bottom + 1);
                }
            }
        }
    }

    private static void AddDisc(MeshBuilder builder, float radius, float y, bool facingUp, int segments)
    {
        RequireSegments(segments);
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var center = builder.AddVertex(new Vector3(0f, y, 0f), normal);
        // The rim also repeats its first vertex, so current + 1 below always exists.
        for (var column = 0; column <= segments; column++)
        {
            var (sin, cos) = Math.SinCos(2 * Math.PI * column / segments);
            builder.AddVertex(new Vector3((float)cos * radius, y, (float)sin * radius), normal);
        }

        for (var column = 0; column < segments; column++)
        {
            var current = center + 1 + column;
            // Angles run from +X towards +Z, and Z x X = Y, so the upward disc takes the later rim
            // vertex first and the downward one takes it last.
            if (facingUp)
            {
                builder.AddTriangle(center, current + 1, current);
            }
            else
            {
                builder.AddTriangle(center, current, current + 1);
            }
        }
    }

    // u x v must equal the normal so the quad winds outward.
    private static void AddFace(MeshBuilder builder, Vector3 normal, Vector3 u, Vector3 v, float offset)
    {
        var center = normal * offset;
        builder.AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, normal);
    }

    private static void RequirePositive(float value, string name)
    {
        // The negated test also catches NaN, for which every comparison is false.
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Shape sizes must be finite and above zero.");
        }
    }

    private static void RequireSegments(int segments)
    {
        if (segments < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round shape needs at least 3 segments.");
        }
    }

    /// <summary>
    /// One profile step: distance from the axis, height, and a normal whose X points away from the
    /// axis and whose Y points up.
    /// </summary>
    private readonly record struct LatheRing(float Radius, float Y, Vector2 Normal);
}
