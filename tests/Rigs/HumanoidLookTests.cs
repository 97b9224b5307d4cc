// The people a player meets differ by shape, not only colour: the family and the teacher each have
// a silhouette of their own, and a look's hair style and accessory are the parts its rig wears.
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Content.Rigs;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rigs;

/// <summary>
/// Checks that people are told apart by shape and that a look's choices end up as parts of the
/// built rig. The first test compares the look data alone; the others build a rig in a small world
/// and search its object tree for parts by name, so renaming a part in the rig builder breaks them.
/// </summary>
public sealed class HumanoidLookTests
{
    [Fact]
    public void TheFamilyAndTheTeacherHaveSilhouettesOfTheirOwn()
    {
        HumanoidLook[] people = [HumanoidLook.Mom, HumanoidLook.Dad, HumanoidLook.Boy, HumanoidLook.Girl, HumanoidLook.Teacher];

        // Colours are left out on purpose: two people who differ in nothing but colour collapse
        // into one entry here and make the count fall short.
        var silhouettes = people.Select(look => (look.Style, look.Accessory, look.Skirt, look.LongSleeves)).Distinct();

        Assert.Equal(people.Length, silhouettes.Count());
    }

    [Theory]
    [InlineData(nameof(HumanoidLook.Mom), "PonytailMesh", "SkirtMesh")]
    [InlineData(nameof(HumanoidLook.Dad), "TieMesh", "MouthMesh")]
    [InlineData(nameof(HumanoidLook.Girl), "PigtailsMesh", "SkirtMesh")]
    [InlineData(nameof(HumanoidLook.Teacher), "BunMesh", "GlassesMesh")]
    [InlineData(nameof(HumanoidLook.Shopper), "BeardMesh", "HairMesh")]
    [InlineData(nameof(HumanoidLook.Postman), "CapMesh", "EyesMesh")]
    public void TheRigWearsTheLooksHairAndAccessory(string preset, string firstPart, string secondPart)
    {
        // Attribute arguments must be constants, so each case passes a property name and the look
        // is read from the static property by reflection. An unknown name fails here.
        var look = (HumanoidLook)typeof(HumanoidLook).GetProperty(preset)!.GetValue(null)!;
        SceneObject? person = null;
        // The person is assigned inside the scene's build callback, so it may be read only after
        // the world has started.
        var test = new TestWorld(("Test", scene => HumanoidRigBuilder.Build(person = scene.CreateObject("Person"), look)));
        test.World.Start();

        Assert.NotNull(FindBelow(person!, firstPart));
        Assert.NotNull(FindBelow(person!, secondPart));
    }

    [Fact]
    public void ABeardCoversTheMouthSoNoMouthIsBuilt()
    {
        SceneObject? person = null;
        var test = new TestWorld(("Test", scene => HumanoidRigBuilder.Build(person = scene.CreateObject("Person"), HumanoidLook.Neighbour)));
        test.World.Start();

        // A misspelt name would pass this check as well; the Dad case above, which expects the
        // same part to exist, guards against that.
        Assert.Null(FindBelow(person!, "MouthMesh"));
    }

    /// <summary>
    /// Searches depth first through all descendants and returns the first match, or null when there
    /// is none. The starting node's own name is not compared.
    /// </summary>
    private static SceneObject? FindBelow(SceneObject node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
