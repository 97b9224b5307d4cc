// A humanoid's face and what it wears on its head: eyes, a nose (so a player sees which way a
// character faces), a small mouth, a touch of colour on the cheeks, and the look's accessory.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

internal static class HumanoidFace
{
    private static readonly Color EyeColor = Color.FromHex("#2B2A33");
    private static readonly Color MouthColor = Color.FromHex("#A8434F");
    private static readonly Color BlushColor = Color.FromHex("#F08A8A");
    private static readonly Color FrameColor = Color.FromHex("#26262C");

    private static readonly Mesh Eye = MeshPrimitives.Sphere(0.02f, 8, 4);
    private static readonly Mesh Nose = MeshPrimitives.Box(new Vector3(0.03f, 0.04f, 0.04f));
    private static readonly Mesh Mouth = MeshPrimitives.Box(new Vector3(0.05f, 0.014f, 0.02f));
    private static readonly Mesh Cheek = MeshPrimitives.Sphere(0.022f, 8, 4);
    private static readonly Mesh Lens = BuildRing(0.032f, 0.006f);
    private static readonly Mesh Bridge = MeshPrimitives.Box(new Vector3(0.03f, 0.006f, 0.006f));
    private static readonly Mesh BeardMesh = MeshPrimitives.Sphere(0.1f, 14, 7);
    private static readonly Mesh CapCrown = MeshPrimitives.Cylinder(0.13f, 0.08f, 16);
    private static readonly Mesh CapPeak = MeshPrimitives.Box(new Vector3(0.2f, 0.015f, 0.1f));
    private static readonly Mesh Band = MeshPrimitives.Cylinder(0.131f, 0.03f, 16);
    private static readonly Mesh HoodMesh = MeshPrimitives.Sphere(0.15f, 16, 8);
    private static readonly Mesh TieBlade = MeshPrimitives.Box(new Vector3(0.05f, 0.24f, 0.02f));
    private static readonly Mesh TieKnot = MeshPrimitives.Box(new Vector3(0.06f, 0.045f, 0.03f));

    public static void Add(SceneObject head, HumanoidLook look, Material skin)
    {
        var eyes = new Material(EyeColor);
        BodyPart.Add(head, "LeftEyeMesh", Eye, eyes, new(-0.045f, 0.215f, 0.104f));
        BodyPart.Add(head, "RightEyeMesh", Eye, eyes, new(0.045f, 0.215f, 0.104f));
        BodyPart.Add(head, "NoseMesh", Nose, skin, new(0f, 0.18f, 0.12f));
        if (look.Accessory != Accessory.Beard)
        {
            BodyPart.Add(head, "MouthMesh", Mouth, new Material(MouthColor), new(0f, 0.152f, 0.106f), BodyPart.Pitched(-20f));
        }

        var blush = new Material(Color.Lerp(look.Skin, BlushColor, 0.35f));
        BodyPart.Add(head, "LeftCheekMesh", Cheek, blush, new(-0.068f, 0.172f, 0.088f), null, new(1f, 0.6f, 0.5f));
        BodyPart.Add(head, "RightCheekMesh", Cheek, blush, new(0.068f, 0.172f, 0.088f), null, new(1f, 0.6f, 0.5f));
    }

    /// <summary>The look's accessory: on the head joint, or for a tie on the spine.</summary>
    public static void AddAccessory(SceneObject head, SceneObject spine, HumanoidLook look)
    {
        switch (look.Accessory)
        {
            case Accessory.Glasses:
                var frames = new Material(FrameColor);
                BodyPart.Add(head, "LeftLensMesh", Lens, frames, new(-0.045f, 0.215f, 0.122f));
                BodyPart.Add(head, "RightLensMesh", Lens, frames, new(0.045f, 0.215f, 0.122f));
                BodyPart.Add(head, "BridgeMesh", Bridge, frames, new(0f, 0.218f, 0.124f));
                break;
            case Accessory.Beard:
                BodyPart.Add(head, "BeardMesh", BeardMesh, new Material(look.Hair), new(0f, 0.125f, 0.05f), null, new(1.05f, 0.75f, 0.75f));
                break;
            case Accessory.Cap:
                var cap = new Material(look.Trousers);
                BodyPart.Add(head, "CapMesh", CapCrown, cap, new(0f, 0.3f, -0.01f));
                BodyPart.Add(head, "CapPeakMesh", CapPeak, cap, new(0f, 0.27f, 0.12f), BodyPart.Pitched(8f));
                break;
            case Accessory.Headband:
                BodyPart.Add(head, "HeadbandMesh", Band, new Material(look.Shoes), new(0f, 0.27f, -0.012f));
                break;
            case Accessory.Hood:
                BodyPart.Add(head, "HoodMesh", HoodMesh, new Material(look.Shirt), new(0f, 0.215f, -0.045f), null, new(1f, 1.02f, 1f));
                break;
            case Accessory.Tie:
                var tie = new Material(look.Trousers);
                BodyPart.Add(spine, "TieMesh", TieBlade, tie, new(0f, 0.33f, 0.124f));
                BodyPart.Add(spine, "TieKnotMesh", TieKnot, tie, new(0f, 0.47f, 0.12f));
                break;
        }
    }

    // A spectacle frame: small bars laid round a circle facing +Z, so the eye shows through.
    private static Mesh BuildRing(float radius, float thickness)
    {
        const int Bars = 12;
        var bar = MeshPrimitives.Box(new Vector3(radius * MathF.Tau / Bars * 1.1f, thickness, thickness));
        var builder = new MeshBuilder();
        for (var i = 0; i < Bars; i++)
        {
            var angle = i * (MathF.Tau / Bars);
            var place = Matrix4x4.CreateRotationZ(angle + (MathF.PI / 2f)) * Matrix4x4.CreateTranslation(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
            builder.Append(bar, place);
        }

        return builder.Build("SpectacleFrame");
    }
}
