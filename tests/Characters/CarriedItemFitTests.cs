// Items Mom carries sit clear of her body in every clip she plays: a box held in both hands in
// front of her trunk with her hands at its sides, a bag in her right hand out beside her hip with
// the hand at its top. Measured on the meshes, as the screen shows them, in her own space.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class CarriedItemFitTests
{
    // A hand counts as holding the item when it is this near the item's outline.
    private const float Grip = 0.1f;

    private const float Touch = 0.01f;

    // The clips she plays with a bag: she walks with both hands out only while carrying in both.
    public static TheoryData<string> BagClips =>
    [
        FamilyErrands.Game.ClipNames.Idle,
        FamilyErrands.Game.ClipNames.WalkForward,
        FamilyErrands.Game.ClipNames.WalkBackward,
    ];

    public static TheoryData<string> BoxClips => [.. BagClips, FamilyErrands.Game.ClipNames.WalkingHolding];

    [Theory]
    [MemberData(nameof(BoxClips))]
    public void ABoxInBothHandsSitsInFrontOfHerWithAHandAtEachSide(string clip)
    {
        EveryFrame(clip, LevelParts.CarryInHands, (frame, rig, toHer, boxMin, boxMax, trunkMax) =>
        {
            Assert.True(boxMin.Z >= trunkMax.Z - Touch, $"{clip}, frame {frame}: the box's back {boxMin.Z:F2} is behind her front {trunkMax.Z:F2}");
            foreach (var hand in (ReadOnlySpan<HumanoidJoint>)[HumanoidJoint.LeftHand, HumanoidJoint.RightHand])
            {
                var at = Vector3.Transform(rig[hand].Transform.Position, toHer);
                Assert.True(Distance(at, boxMin, boxMax) <= Grip, $"{clip}, frame {frame}: the {hand} is {Distance(at, boxMin, boxMax):F2} m from the box");
            }
        });
    }

    [Theory]
    [MemberData(nameof(BagClips))]
    public void ABagInHerRightHandHangsBesideHerHipFromTheHand(string clip)
    {
        EveryFrame(clip, LevelParts.CarryInRightHand, (frame, rig, toHer, bagMin, bagMax, trunkMax) =>
        {
            var hand = Vector3.Transform(rig[HumanoidJoint.RightHand].Transform.Position, toHer);
            Assert.True(bagMin.X >= trunkMax.X - Touch, $"{clip}, frame {frame}: the bag's inner side {bagMin.X:F2} is inside her side {trunkMax.X:F2}");
            Assert.True(Distance(hand, bagMin, bagMax) <= Grip, $"{clip}, frame {frame}: her hand is {Distance(hand, bagMin, bagMax):F2} m from the bag");
        });
    }

    private delegate void FrameCheck(int frame, Rig<HumanoidJoint> rig, Matrix4x4 toHer, Vector3 itemMin, Vector3 itemMax, Vector3 trunkMax);

    // A second and a half of the clip, the check given the item's outline and her trunk's front
    // and right side in her own space after each frame.
    private static void EveryFrame(string clip, Action<SceneObject, Rig<HumanoidJoint>> carry, FrameCheck check)
    {
        var (test, rig, item) = Carrying(clip, carry);
        for (var frame = 0; frame < 90; frame++)
        {
            test.Frames(1, 1f / 60f);
            var toHer = ToHerSpace(rig);
            var (itemMin, itemMax) = Outline(item, toHer);
            check(frame, rig, toHer, itemMin, itemMax, Trunk(rig, toHer).Max);
        }
    }

    // Mom in a corner of the world, turned, carrying a box a little wider than her hands hold
    // apart; a bag's origin is its handle, the box hanging below it.
    private static (TestWorld Test, Rig<HumanoidJoint> Rig, SceneObject Item) Carrying(string clip, Action<SceneObject, Rig<HumanoidJoint>> carry)
    {
        Rig<HumanoidJoint>? rig = null;
        SceneObject? item = null;
        var test = new TestWorld(("Test", scene =>
        {
            rig = PlayerCharacter.Build(scene);
            rig.Root.Transform.Position = new Vector3(3f, 0f, -2f);
            rig.Root.Transform.EulerAngles = new Vector3(0f, 130f, 0f);
            item = LevelParts.Group(scene.CreateObject("Level"), "Item", Vector3.Zero);
            LevelParts.Part(item, "Body", new Vector3(0f, -0.15f, 0f), MeshPrimitives.Box(new Vector3(0.3f, 0.3f, 0.2f)), Color.White);
            carry(item, rig);
        }
        ));
        test.World.Start();
        rig!.Player.Play(clip);
        return (test, rig, item!);
    }

    private static Matrix4x4 ToHerSpace(Rig<HumanoidJoint> rig)
    {
        Matrix4x4.Invert(rig.Root.Transform.LocalToWorld, out var toHer);
        return toHer;
    }

    // Her trunk: the meshes on the hips and the spine themselves, without the limbs and the head.
    private static (Vector3 Min, Vector3 Max) Trunk(Rig<HumanoidJoint> rig, in Matrix4x4 toHer)
    {
        var bounds = (Min: new Vector3(float.MaxValue), Max: new Vector3(float.MinValue));
        foreach (var joint in (ReadOnlySpan<HumanoidJoint>)[HumanoidJoint.Hips, HumanoidJoint.Spine])
        {
            foreach (var part in rig[joint].Children)
            {
                bounds = Grow(bounds, part, toHer);
            }
        }

        return bounds;
    }

    private static (Vector3 Min, Vector3 Max) Outline(SceneObject item, in Matrix4x4 toHer)
    {
        var bounds = (Min: new Vector3(float.MaxValue), Max: new Vector3(float.MinValue));
        foreach (var part in item.Children)
        {
            bounds = Grow(bounds, part, toHer);
        }

        return bounds;
    }

    private static (Vector3 Min, Vector3 Max) Grow((Vector3 Min, Vector3 Max) bounds, SceneObject part, in Matrix4x4 toHer)
    {
        if (part.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            var toSpace = renderer.Transform.LocalToWorld * toHer;
            foreach (var point in mesh.Positions)
            {
                var at = Vector3.Transform(point, toSpace);
                bounds = (Vector3.Min(bounds.Min, at), Vector3.Max(bounds.Max, at));
            }
        }

        return bounds;
    }

    private static float Distance(Vector3 point, Vector3 min, Vector3 max) => Vector3.Distance(point, Vector3.Clamp(point, min, max));
}
