// A humanoid's face and what it wears on its head: eyes, a nose (so a player sees which way a
// character faces), a small mouth, a touch of colour on the cheeks, and the look's accessory.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Builds facial features and accessories from meshes shared through static fields, and attaches
/// them to the head joint, or to the spine for a tie. Add and AddAccessory are separate calls, but
/// both read the look's accessory, because a beard also decides whether there is a mouth. Pieces
/// made with BodyPart.Combine already carry their offsets in joint space, so they are attached at
/// Vector3.Zero; single primitives get their offset when attached. The positions are fitted to the
/// skull, hair and torso sizes used elsewhere for the body.
/// </summary>
internal static class HumanoidFace
{
    private static readonly Color EyeColor = Color.FromHex("#2B2A33");
    private static readonly Color MouthColor = Color.FromHex("#A8434F");
    private static readonly Color BlushColor = Color.FromHex("#F08A8A");
    private static readonly Color FrameColor = Color.FromHex("#26262C");

    private static readonly Mesh Nose = MeshPrimitives.Box(new Vector3(0.03f, 0.04f, 0.04f));
    private static readonly Mesh Mouth = MeshPrimitives.Box(new Vector3(0.05f, 0.014f, 0.02f));
    /// <summary>
    /// The centre lies about 0.114 from the skull's centre at (0, 0.2, 0), just under the 0.12
    /// surface, so only the front of each 0.02 ball bulges out.
    /// </summary>
    private static readonly Mesh Eyes = Pair("Eyes", MeshPrimitives.Sphere(0.02f, 8, 4), new(0.045f, 0.215f, 0.104f));
    private static readonly Mesh Cheeks = Pair("Cheeks", MeshPrimitives.Sphere(0.022f, 8, 4), new(0.068f, 0.172f, 0.088f), new(1f, 0.6f, 0.5f));
    private static readonly Mesh Spectacles = BuildSpectacles();
    private static readonly Mesh BeardMesh = MeshPrimitives.Sphere(0.1f, 14, 7);
    private static readonly Mesh CapMesh = BodyPart.Combine(
        "Cap",
        (MeshPrimitives.Cylinder(0.13f, 0.08f, 16), BodyPart.Place(new(0f, 0.3f, -0.01f))),
        (MeshPrimitives.Box(new Vector3(0.2f, 0.015f, 0.1f)), BodyPart.Place(new(0f, 0.27f, 0.12f), BodyPart.Pitched(8f))));
    /// <summary>
    /// The radius must stay above the 0.128 of the hair cap, or the hair would swallow the band.
    /// </summary>
    private static readonly Mesh Band = MeshPrimitives.Cylinder(0.131f, 0.03f, 16);
    private static readonly Mesh HoodMesh = MeshPrimitives.Sphere(0.15f, 16, 8);
    /// <summary>
    /// These offsets are in the spine's space. The torso's front is at 0.16 * 0.75 = 0.12, so a
    /// blade 0.02 thick centred at 0.124 stands about 0.014 proud of the shirt.
    /// </summary>
    private static readonly Mesh TieMesh = BodyPart.Combine(
        "Tie",
        (MeshPrimitives.Box(new Vector3(0.05f, 0.24f, 0.02f)), BodyPart.Place(new(0f, 0.33f, 0.124f))),
        (MeshPrimitives.Box(new Vector3(0.06f, 0.045f, 0.03f)), BodyPart.Place(new(0f, 0.47f, 0.12f))));

    public static void Add(SceneObject head, HumanoidLook look, Material skin)
    {
        BodyPart.Add(head, "EyesMesh", Eyes, new Material(EyeColor), Vector3.Zero);
        BodyPart.Add(head, "NoseMesh", Nose, skin, new(0f, 0.18f, 0.12f));
        // The beard's surface reaches about z 0.12 at mouth height, past the mouth's front at
        // about 0.116, so a mouth would be buried in it.
        if (look.Accessory != Accessory.Beard)
        {
            BodyPart.Add(head, "MouthMesh", Mouth, new Material(MouthColor), new(0f, 0.152f, 0.106f), BodyPart.Pitched(-20f));
        }

        // Blending 35% of the way from the skin colour to the blush keeps the cheeks in keeping
        // with any skin tone.
        BodyPart.Add(head, "CheeksMesh", Cheeks, new Material(Color.Lerp(look.Skin, BlushColor, 0.35f)), Vector3.Zero);
    }

    /// <summary>The look's accessory: on the head joint, or for a tie on the spine.</summary>
    public static void AddAccessory(SceneObject head, SceneObject spine, HumanoidLook look)
    {
        // An accessory without a case here adds nothing. Colours are borrowed from the look, but
        // each material is new, so altering the body's hair or trousers material later leaves the
        // beard or cap as it was.
        switch (look.Accessory)
        {
            case Accessory.Glasses:
                BodyPart.Add(head, "GlassesMesh", Spectacles, new Material(FrameColor), Vector3.Zero);
                break;
            case Accessory.Beard:
                BodyPart.Add(head, "BeardMesh", BeardMesh, new Material(look.Hair), new(0f, 0.125f, 0.05f), null, new(1.05f, 0.75f, 0.75f));
                break;
            case Accessory.Cap:
                BodyPart.Add(head, "CapMesh", CapMesh, new Material(look.Trousers), Vector3.Zero);
                break;
            case Accessory.Headband:
                BodyPart.Add(head, "HeadbandMesh", Band, new Material(look.Shoes), new(0f, 0.27f, -0.012f));
                break;
            case Accessory.Hood:
                // Set back by 0.045, the 0.15 ball ends at z 0.105 in front, short of the skull's
                // 0.12, so the face shows through.
                BodyPart.Add(head, "HoodMesh", HoodMesh, new Material(look.Shirt), new(0f, 0.215f, -0.045f), null, new(1f, 1.02f, 1f));
                break;
            case Accessory.Tie:
                BodyPart.Add(spine, "TieMesh", TieMesh, new Material(look.Trousers), Vector3.Zero);
                break;
        }
    }

    // The same piece on both sides of the face, mirrored across it.
    private static Mesh Pair(string name, Mesh piece, Vector3 right, Vector3? scale = null) =>
        BodyPart.Combine(name, (piece, BodyPart.Place(right with { X = -right.X }, null, scale)), (piece, BodyPart.Place(right, null, scale)));

    // Two round frames of small bars laid round a circle facing +Z, so the eyes show through, and a bridge.
    private static Mesh BuildSpectacles()
    {
        const int Bars = 12;
        const float Radius = 0.032f;
        const float Thickness = 0.006f;
        // A twelfth of the circumference is about 0.0168; the extra tenth makes each bar about
        // 0.0184 long, so neighbours overlap at the corners.
        var bar = MeshPrimitives.Box(new Vector3(Radius * MathF.Tau / Bars * 1.1f, Thickness, Thickness));
        // The bridge reaches 0.015 either side of the middle, while the rims begin at 0.045 -
        // 0.032 = 0.013, so it joins both.
        var pieces = new List<(Mesh, Matrix4x4)> { (MeshPrimitives.Box(new Vector3(0.03f, Thickness, Thickness)), BodyPart.Place(new(0f, 0.218f, 0.124f))) };
        foreach (var eyeX in (ReadOnlySpan<float>)[-0.045f, 0.045f])
        {
            for (var i = 0; i < Bars; i++)
            {
                var angle = i * (MathF.Tau / Bars);
                var at = new Vector3(eyeX + (MathF.Cos(angle) * Radius), 0.215f + (MathF.Sin(angle) * Radius), 0.122f);
                // Bars are long in X, so the added quarter turn sets each along the rim: at angle
                // 0, the rim's +X end, the bar stands upright.
                pieces.Add((bar, BodyPart.Place(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle + (MathF.PI / 2f)))));
            }
        }

        return BodyPart.Combine("Spectacles", [.. pieces]);
    }
}
