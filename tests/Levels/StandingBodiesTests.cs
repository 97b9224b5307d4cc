// The characters that stand still in a level, the dog by his kennel and the pupil who throws,
// have solid bodies: Mom walking straight at one stops against him instead of passing through.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Game.Content.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Levels;

[Collection(GameStatics.Collection)]
public sealed class StandingBodiesTests
{
    [Theory]
    [InlineData(4, "Dog")]
    [InlineData(7, "Pupil")]
    public void MomCannotWalkThroughHim(int level, string name)
    {
        var run = RealLevelScene.Start(level);
        run.FinishStory();
        var standing = run.FindAny(name);
        var body = SolidCapsule(standing);
        Assert.True(body is not null, $"{name} has no solid body");

        var closest = WalkingInto.ClosestApproach(run, standing.Transform, new Vector3(-1.5f, 0f, 0.05f));

        Assert.True(closest >= PlayerCharacter.BodyRadius + body.Radius - 0.05f, $"she came within {closest:F2} m of his middle");
    }

    private static CapsuleCollider? SolidCapsule(SceneObject character)
    {
        if (character.GetComponent<CapsuleCollider>() is { IsTrigger: false } own)
        {
            return own;
        }

        foreach (var child in character.Children)
        {
            if (SolidCapsule(child) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
