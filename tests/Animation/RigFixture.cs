// A started world holding one character built by a rig builder, for the animation tests.
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Animation;

internal static class RigFixture
{
    public static (TestWorld Test, Rig<HumanoidJoint> Rig) Humanoid(string defaultClip = ClipNames.Idle)
    {
        Rig<HumanoidJoint>? rig = null;
        var test = new TestWorld(("Test", scene => rig = HumanoidRigBuilder.Build(scene.CreateObject("Person"), HumanoidLook.Dad, defaultClip)));
        test.World.Start();
        return (test, rig!);
    }
}
