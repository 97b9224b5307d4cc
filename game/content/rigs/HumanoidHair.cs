// The hair shapes on a humanoid's head joint, one recipe a style, all from shared meshes. The head
// joint's origin is at the neck; the skull is a ball of 0.12 m at 0.2 m above it, facing +Z.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidHair
{
    private static readonly Mesh Cap = MeshPrimitives.Sphere(0.128f);
    private static readonly Mesh Tail = MeshPrimitives.Capsule(0.07f, 0.26f, 12, 8);
    private static readonly Mesh Curtain = MeshPrimitives.Capsule(0.11f, 0.32f, 12, 8);
    private static readonly Mesh Bun = MeshPrimitives.Sphere(0.065f, 12, 6);
    private static readonly Mesh BobSides = BuildBob();
    private static readonly Mesh Pigtails = BuildPigtails();
    private static readonly Mesh Tufts = BuildTufts();
    private static readonly Mesh Curls = BuildCurls();

    private static readonly Vector3 CapOffset = new(0f, 0.235f, -0.018f);
    private static readonly Vector3 CapScale = new(1f, 0.8f, 1f);

    public static void Add(SceneObject head, HairStyle style, Material hair)
    {
        if (style == HairStyle.Bald)
        {
            // A low flattened ball sits behind the face, so only a band round the back and sides shows.
            BodyPart.Add(head, "HairMesh", Cap, hair, new(0f, 0.17f, -0.03f), null, new(1.02f, 0.45f, 1f));
            return;
        }

        BodyPart.Add(head, "HairMesh", Cap, hair, CapOffset, null, CapScale);
        switch (style)
        {
            case HairStyle.Ponytail:
                BodyPart.Add(head, "PonytailMesh", Tail, hair, new(0f, 0.14f, -0.11f), BodyPart.Pitched(-15f));
                break;
            case HairStyle.Flowing:
                BodyPart.Add(head, "LongHairMesh", Curtain, hair, new(0f, 0.12f, -0.07f), null, new(1.05f, 1f, 0.6f));
                break;
            case HairStyle.Bob:
                BodyPart.Add(head, "BobMesh", BobSides, hair, Vector3.Zero);
                break;
            case HairStyle.Bun:
                BodyPart.Add(head, "BunMesh", Bun, hair, new(0f, 0.33f, -0.08f));
                break;
            case HairStyle.Pigtails:
                BodyPart.Add(head, "PigtailsMesh", Pigtails, hair, Vector3.Zero);
                break;
            case HairStyle.Spiky:
                BodyPart.Add(head, "TuftsMesh", Tufts, hair, Vector3.Zero);
                break;
            case HairStyle.Curly:
                BodyPart.Add(head, "CurlsMesh", Curls, hair, Vector3.Zero);
                break;
        }
    }

    // Full sides to the jaw and a fuller back.
    private static Mesh BuildBob()
    {
        var side = MeshPrimitives.Sphere(0.075f, 12, 6);
        var stretch = new Vector3(0.75f, 1.2f, 1.1f);
        return BodyPart.Combine(
            "BobHair",
            (side, BodyPart.Place(new(-0.095f, 0.17f, -0.02f), null, stretch)),
            (side, BodyPart.Place(new(0.095f, 0.17f, -0.02f), null, stretch)),
            (Cap, BodyPart.Place(new(0f, 0.17f, -0.05f), null, new(0.95f, 0.7f, 0.8f))));
    }

    // A tail on each side, splayed a little outwards.
    private static Mesh BuildPigtails()
    {
        var plait = MeshPrimitives.Capsule(0.042f, 0.2f, 10, 6);
        return BodyPart.Combine(
            "PigtailHair",
            (plait, BodyPart.Place(new(-0.14f, 0.16f, -0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f))),
            (plait, BodyPart.Place(new(0.14f, 0.16f, -0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f))));
    }

    // Five tufts across the crown, leaning back and fanning out.
    private static Mesh BuildTufts()
    {
        var tuft = MeshPrimitives.Cone(0.04f, 0.1f, 8);
        var pieces = new (Mesh, Matrix4x4)[5];
        for (var i = 0; i < pieces.Length; i++)
        {
            var angle = (i - 2) * 0.45f;
            var at = new Vector3(MathF.Sin(angle) * 0.07f, 0.32f, -0.01f - (MathF.Cos(angle) * 0.03f));
            pieces[i] = (tuft, BodyPart.Place(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * 0.6f) * BodyPart.Pitched(-20f)));
        }

        return BodyPart.Combine("SpikyHair", pieces);
    }

    // Seven curls round the crown, lower at the front.
    private static Mesh BuildCurls()
    {
        var curl = MeshPrimitives.Sphere(0.05f, 10, 5);
        var pieces = new (Mesh, Matrix4x4)[7];
        for (var i = 0; i < pieces.Length; i++)
        {
            var angle = i * (MathF.Tau / pieces.Length);
            var at = new Vector3(MathF.Cos(angle) * 0.1f, 0.3f - (MathF.Max(0f, MathF.Sin(angle)) * 0.02f), -0.03f + (MathF.Sin(angle) * 0.08f));
            pieces[i] = (curl, BodyPart.Place(at));
        }

        return BodyPart.Combine("CurlyHair", pieces);
    }
}
