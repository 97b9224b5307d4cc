// The humanoid's visible body: rounded limbs and a torso from capsules, a round head with its hair
// and face, boxy shoes, and the look's skirt or long sleeves. Meshes are made once and shared by
// every character; each character gets its own materials.
using System.Numerics;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Hangs the visible parts on the joints of a rig that already exists, so the body moves as its
/// joints do. Dress makes one material for each of the look's main colours, places the trunk and
/// head, hands the head joint to HumanoidHair and HumanoidFace, then loops over arms and legs.
/// Offsets are in each joint's own space and follow the bone lengths in HumanoidLayout, so a change
/// to one needs a matching change to the other.
/// </summary>
internal static class HumanoidBody
{
    /// <summary>
    /// The side word begins each part's name, so one loop body yields both LeftHandMesh and
    /// RightHandMesh.
    /// </summary>
    private static readonly (HumanoidJoint Arm, HumanoidJoint Elbow, HumanoidJoint Hand, string Side)[] Arms =
    [
        (HumanoidJoint.LeftArm, HumanoidJoint.LeftElbow, HumanoidJoint.LeftHand, "Left"),
        (HumanoidJoint.RightArm, HumanoidJoint.RightElbow, HumanoidJoint.RightHand, "Right"),
    ];

    private static readonly (HumanoidJoint Leg, HumanoidJoint Knee, HumanoidJoint Foot, string Side)[] Legs =
    [
        (HumanoidJoint.LeftLeg, HumanoidJoint.LeftKnee, HumanoidJoint.LeftFoot, "Left"),
        (HumanoidJoint.RightLeg, HumanoidJoint.RightKnee, HumanoidJoint.RightFoot, "Right"),
    ];
    private static readonly Mesh Pelvis = MeshPrimitives.Capsule(0.13f, 0.3f);
    private static readonly Mesh Torso = MeshPrimitives.Capsule(0.16f, 0.56f);
    private static readonly Mesh Neck = MeshPrimitives.Cylinder(0.05f, 0.12f, 12);
    private static readonly Mesh Skull = MeshPrimitives.Sphere(0.12f);
    /// <summary>
    /// Each limb capsule is given slightly more than its bone's length (0.33 for the 0.29 upper
    /// arm, 0.46 for the 0.42 thigh), so neighbouring pieces overlap at the joint instead of
    /// leaving a gap when it bends.
    /// </summary>
    private static readonly Mesh UpperArm = MeshPrimitives.Capsule(0.055f, 0.33f, 12, 8);
    private static readonly Mesh Forearm = MeshPrimitives.Capsule(0.047f, 0.3f, 12, 8);
    private static readonly Mesh Hand = MeshPrimitives.Sphere(0.055f, 12, 6);
    private static readonly Mesh Thigh = MeshPrimitives.Capsule(0.075f, 0.46f, 12, 8);
    private static readonly Mesh Shin = MeshPrimitives.Capsule(0.062f, 0.45f, 12, 8);
    private static readonly Mesh Shoe = MeshPrimitives.Box(new Vector3(0.11f, 0.07f, 0.25f));
    private static readonly Mesh SkirtMesh = MeshPrimitives.Cone(0.24f, 0.56f, 16);

    public static void Dress(Rig<HumanoidJoint> rig, HumanoidLook look)
    {
        var skin = new Material(look.Skin);
        var hair = new Material(look.Hair);
        var shirt = new Material(look.Shirt);
        var trousers = new Material(look.Trousers);
        var shoes = new Material(look.Shoes);

        // The quarter turn about Z lays the capsule across the hips from side to side, and the 0.8
        // flattens it front to back.
        BodyPart.Add(rig[HumanoidJoint.Hips], "PelvisMesh", Pelvis, trousers, new(0f, 0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), new(1f, 1f, 0.8f));
        BodyPart.Add(rig[HumanoidJoint.Spine], "TorsoMesh", Torso, shirt, new(0f, 0.25f, 0f), null, new(1.2f, 1f, 0.75f));
        var head = rig[HumanoidJoint.Head];
        BodyPart.Add(head, "NeckMesh", Neck, skin, new(0f, 0.04f, 0f));
        BodyPart.Add(head, "HeadMesh", Skull, skin, new(0f, 0.2f, 0f));
        HumanoidHair.Add(head, look.Style, hair);
        HumanoidFace.Add(head, look, skin);
        HumanoidFace.AddAccessory(head, rig[HumanoidJoint.Spine], look);
        if (look.Skirt)
        {
            // A cone whose tip hides in the torso, flaring out over the tops of the thighs.
            BodyPart.Add(rig[HumanoidJoint.Hips], "SkirtMesh", SkirtMesh, trousers, new(0f, 0.02f, 0f), null, new(1f, 1f, 0.85f));
        }

        foreach (var (arm, elbow, hand, side) in Arms)
        {
            // A limb runs down -Y from its joint, so its mesh is centred about half a bone below:
            // -0.14 for 0.29 here, -0.2 for the 0.42 thigh and shin.
            BodyPart.Add(rig[arm], side + "UpperArmMesh", UpperArm, shirt, new(0f, -0.14f, 0f));
            BodyPart.Add(rig[elbow], side + "ForearmMesh", Forearm, look.LongSleeves ? shirt : skin, new(0f, -0.13f, 0f));
            BodyPart.Add(rig[hand], side + "HandMesh", Hand, skin, new(0f, -0.035f, 0f));
        }

        foreach (var (leg, knee, foot, side) in Legs)
        {
            BodyPart.Add(rig[leg], side + "ThighMesh", Thigh, trousers, new(0f, -0.2f, 0f));
            BodyPart.Add(rig[knee], side + "ShinMesh", Shin, trousers, new(0f, -0.2f, 0f));
            // At rest the foot joint is 0.95 - 0.04 - 0.42 - 0.42 = 0.07 above the ground. A shoe
            // 0.07 high, centred 0.035 below the joint, therefore just reaches the ground; the
            // 0.05 pushes the toe forward.
            BodyPart.Add(rig[foot], side + "ShoeMesh", Shoe, shoes, new(0f, -0.035f, 0.05f));
        }
    }
}
