// The dog's visible body: a capsule trunk, a round head with a muzzle, nose, eyes and floppy ears,
// capsule legs, a tail and a jaw that chews. Meshes are shared; materials are per dog.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Content.Rigs;

/// <summary>
/// Hangs the dog's visible parts on a finished rig. DogRigBuilder calls Dress after
/// RigBuilder.Build, and Dress hands each mesh, material and offset to BodyPart.Add, which creates
/// a child object under the joint. The parts then follow the joints that DogMotions turns and
/// shifts. Offsets are written for a dog of size 1, because look.Size goes to RigBuilder and is not
/// read here.
/// </summary>
internal static class DogBody
{
    private static readonly (DogJoint Leg, DogJoint Knee, DogJoint Paw)[] Legs =
    [
        (DogJoint.FrontLeftLeg, DogJoint.FrontLeftKnee, DogJoint.FrontLeftPaw),
        (DogJoint.FrontRightLeg, DogJoint.FrontRightKnee, DogJoint.FrontRightPaw),
        (DogJoint.BackLeftLeg, DogJoint.BackLeftKnee, DogJoint.BackLeftPaw),
        (DogJoint.BackRightLeg, DogJoint.BackRightKnee, DogJoint.BackRightPaw),
    ];

    private static readonly Mesh Trunk = MeshPrimitives.Capsule(0.13f, 0.62f);
    private static readonly Mesh Neck = MeshPrimitives.Capsule(0.07f, 0.24f, 12, 8);
    private static readonly Mesh Skull = MeshPrimitives.Sphere(0.1f);
    private static readonly Mesh Muzzle = MeshPrimitives.Box(new Vector3(0.09f, 0.07f, 0.13f));
    private static readonly Mesh Jaw = MeshPrimitives.Box(new Vector3(0.075f, 0.025f, 0.11f));
    private static readonly Mesh Nose = MeshPrimitives.Sphere(0.022f, 8, 4);
    private static readonly Mesh Eye = MeshPrimitives.Sphere(0.015f, 8, 4);
    private static readonly Mesh Ear = MeshPrimitives.Box(new Vector3(0.03f, 0.11f, 0.06f));
    private static readonly Mesh Tail = MeshPrimitives.Capsule(0.025f, 0.3f, 8, 6);
    private static readonly Mesh UpperLeg = MeshPrimitives.Capsule(0.045f, 0.24f, 12, 8);
    private static readonly Mesh LowerLeg = MeshPrimitives.Capsule(0.036f, 0.22f, 12, 8);
    private static readonly Mesh Paw = MeshPrimitives.Box(new Vector3(0.07f, 0.045f, 0.09f));

    /// <summary>
    /// BodyPart.Add makes a new object on each call, so dressing the same rig twice would double
    /// the body.
    /// </summary>
    public static void Dress(Rig<DogJoint> rig, DogLook look)
    {
        var coat = new Material(look.Coat);
        var patches = new Material(look.Patches);
        var dark = new Material(Color.FromHex("#2B2A33"));

        // The pitch lays the upright capsule along z, and 0.2 is halfway from the rump to the
        // chest joint at 0.4. It hangs on Body, so a Chest shift moves the neck and front legs but
        // not the trunk.
        BodyPart.Add(rig[DogJoint.Body], "TrunkMesh", Trunk, coat, new(0f, 0.01f, 0.2f), BodyPart.Pitched(90f), new(1f, 1f, 1.1f));
        // Half of the head's rest offset (0, 0.12, 0.12), tilted 45 degrees forward to match, so
        // the capsule bridges the neck and head joints.
        BodyPart.Add(rig[DogJoint.Neck], "NeckMesh", Neck, coat, new(0f, 0.06f, 0.06f), BodyPart.Pitched(45f));
        var head = rig[DogJoint.Head];
        BodyPart.Add(head, "HeadMesh", Skull, coat, new(0f, 0.02f, 0f));
        BodyPart.Add(head, "MuzzleMesh", Muzzle, coat, new(0f, -0.02f, 0.1f));
        BodyPart.Add(head, "NoseMesh", Nose, dark, new(0f, 0f, 0.17f));
        BodyPart.Add(head, "LeftEyeMesh", Eye, dark, new(-0.045f, 0.05f, 0.08f));
        BodyPart.Add(head, "RightEyeMesh", Eye, dark, new(0.045f, 0.05f, 0.08f));
        // The opposite signs mirror the ears: 0.3 radians, about 17 degrees, swings each lower end
        // outwards.
        BodyPart.Add(head, "LeftEarMesh", Ear, patches, new(-0.09f, 0.02f, -0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f));
        BodyPart.Add(head, "RightEarMesh", Ear, patches, new(0.09f, 0.02f, -0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
        BodyPart.Add(rig[DogJoint.Jaw], "JawMesh", Jaw, coat, new(0f, -0.012f, 0.05f));
        // Set behind the joint, so that turning Tail swings it from the root, not about its
        // middle.
        BodyPart.Add(rig[DogJoint.Tail], "TailMesh", Tail, patches, new(0f, 0f, -0.14f), BodyPart.Pitched(90f));
        foreach (var (leg, knee, paw) in Legs)
        {
            // Half of DogLayout.UpperLegLength, which centres the mesh between hip and knee; the
            // -0.095 below does the same for LowerLegLength. Nothing links these numbers, so a new
            // leg length needs new offsets and capsules.
            BodyPart.Add(rig[leg], leg + "Mesh", UpperLeg, coat, new(0f, -0.1f, 0f));
            BodyPart.Add(rig[knee], knee + "Mesh", LowerLeg, coat, new(0f, -0.095f, 0f));
            BodyPart.Add(rig[paw], paw + "Mesh", Paw, patches, new(0f, -0.01f, 0.02f));
        }
    }
}
