// Mom's solid capsule is what walls and furniture stop, so it must reach as far as her legs do in
// every clip she walks with, and her arms where they swing at her sides; otherwise her toes sink
// into the wall she walks against. Arms held out with an item reach over tables, as in life.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

public sealed class PlayerBodyReachTests
{
    private static readonly HumanoidJoint[] Legs = [HumanoidJoint.LeftLeg, HumanoidJoint.RightLeg];
    private static readonly HumanoidJoint[] LegsAndArms = [.. Legs, HumanoidJoint.LeftArm, HumanoidJoint.RightArm];

    [Theory]
    [InlineData(FamilyErrands.Game.ClipNames.Idle, true)]
    [InlineData(FamilyErrands.Game.ClipNames.WalkForward, true)]
    [InlineData(FamilyErrands.Game.ClipNames.WalkBackward, true)]
    [InlineData(FamilyErrands.Game.ClipNames.WalkingHolding, false)]
    public void HerBodyCoversTheFurthestReachOfHerLimbs(string clip, bool armsAtHerSides)
    {
        Rig<HumanoidJoint>? rig = null;
        var test = new TestWorld(("Test", scene => rig = PlayerCharacter.Build(scene)));
        test.World.Start();
        rig!.Player.Play(clip);
        var radius = rig.Root.GetComponent<CapsuleCollider>()!.Radius;

        var reach = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            test.Frames(1, 1f / 60f);
            foreach (var limb in armsAtHerSides ? LegsAndArms : Legs)
            {
                reach = MathF.Max(reach, FurthestReach(rig[limb], rig.Root.Transform.Position));
            }
        }

        Assert.True(reach <= radius + BodyOverlapWatch.DepthTolerance, $"in {clip} a limb reaches {reach:F3} m from her middle; her body is {radius:F3} m round");
    }

    // The furthest any mesh point of the limb gets from her vertical axis.
    private static float FurthestReach(SceneObject part, Vector3 centre)
    {
        var furthest = 0f;
        if (part.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var point in mesh.Positions)
            {
                var offset = Vector3.Transform(point, toWorld) - centre;
                furthest = MathF.Max(furthest, new Vector2(offset.X, offset.Z).Length());
            }
        }

        foreach (var child in part.Children)
        {
            furthest = MathF.Max(furthest, FurthestReach(child, centre));
        }

        return furthest;
    }
}
