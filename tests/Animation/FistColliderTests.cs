// A collider on a rig's hand moves with the clip: a fighter's fist only reaches a bag in front of
// it while "Punch1" is playing, and then inside the punch's hitting window.
using System.Numerics;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Animation;

public sealed class FistColliderTests
{
    [Fact]
    public void TheFistTouchesTheBagInFrontOnlyDuringThePunch()
    {
        var (test, rig) = RigFixture.Humanoid(ClipNames.IdleSimple);
        var journal = new List<string>();
        var fist = rig[HumanoidJoint.RightHand];
        var knuckles = fist.AddComponent<SphereCollider>();
        knuckles.Radius = 0.07f;
        knuckles.IsTrigger = true;
        var body = fist.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var bag = test.World.CreateObject("Bag");
        bag.Transform.Position = new Vector3(0.15f, 1.45f, 0.72f);
        bag.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.2f);
        bag.AddComponent<PhysicsJournal>().Lines = journal;
        test.Run(1);
        Assert.Empty(journal);

        rig.Player.Play(ClipNames.Punch1);
        var firstHit = -1.0;
        for (var frame = 0; frame < 50 && firstHit < 0; frame++)
        {
            test.Frames(1);
            if (journal.Contains("Bag:enter:RightHand"))
            {
                firstHit = rig.Player.CurrentTime;
            }
        }

        Assert.InRange(firstHit, 0.2, 0.6);
    }
}
