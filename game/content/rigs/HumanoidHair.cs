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
    private static readonly Mesh Side = MeshPrimitives.Sphere(0.075f, 12, 6);
    private static readonly Mesh Bun = MeshPrimitives.Sphere(0.065f, 12, 6);
    private static readonly Mesh Plait = MeshPrimitives.Capsule(0.042f, 0.2f, 10, 6);
    private static readonly Mesh Tuft = MeshPrimitives.Cone(0.04f, 0.1f, 8);
    private static readonly Mesh Curl = MeshPrimitives.Sphere(0.05f, 10, 5);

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
                BodyPart.Add(head, "LeftBobMesh", Side, hair, new(-0.095f, 0.17f, -0.02f), null, new(0.75f, 1.2f, 1.1f));
                BodyPart.Add(head, "RightBobMesh", Side, hair, new(0.095f, 0.17f, -0.02f), null, new(0.75f, 1.2f, 1.1f));
                BodyPart.Add(head, "BackBobMesh", Cap, hair, new(0f, 0.17f, -0.05f), null, new(0.95f, 0.7f, 0.8f));
                break;
            case HairStyle.Bun:
                BodyPart.Add(head, "BunMesh", Bun, hair, new(0f, 0.33f, -0.08f));
                break;
            case HairStyle.Pigtails:
                BodyPart.Add(head, "LeftPigtailMesh", Plait, hair, new(-0.14f, 0.16f, -0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f));
                BodyPart.Add(head, "RightPigtailMesh", Plait, hair, new(0.14f, 0.16f, -0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f));
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    var angle = (i - 2) * 0.45f;
                    var at = new Vector3(MathF.Sin(angle) * 0.07f, 0.32f, -0.01f - (MathF.Cos(angle) * 0.03f));
                    BodyPart.Add(head, $"TuftMesh{i + 1}", Tuft, hair, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * 0.6f) * BodyPart.Pitched(-20f));
                }

                break;
            case HairStyle.Curly:
                for (var i = 0; i < 7; i++)
                {
                    var angle = i * (MathF.Tau / 7f);
                    var at = new Vector3(MathF.Cos(angle) * 0.1f, 0.3f - (MathF.Max(0f, MathF.Sin(angle)) * 0.02f), -0.03f + (MathF.Sin(angle) * 0.08f));
                    BodyPart.Add(head, $"CurlMesh{i + 1}", Curl, hair, at);
                }

                break;
        }
    }
}
