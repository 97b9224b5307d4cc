// Roots that leave the scene while they are created (kept across loads, or removed as a
// second copy) must not make the scene skip the roots built after them.
using FamilyErrands.Engine.Core;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Builds a one-scene world whose roots keep or destroy themselves from OnCreated, and checks that
/// World.Start still creates the roots listed after them. The second test reads the scene
/// properties on both sides of World.Start, which performs the first load.
/// </summary>
public sealed class SceneBuildTests
{
    [Fact]
    public void EveryRootIsCreatedWhenEarlierRootsLeaveTheSceneDuringCreation()
    {
        var test = new TestWorld(("Entry", scene =>
        {
            scene.CreateObject("Kept").AddComponent<KeepsItself>();
            scene.CreateObject("Removed").AddComponent<RemovesItself>();
            // The last root is the one a loop over a shrinking list would miss. With Keep false it
            // stays an ordinary scene root, provided OnCreated runs after this assignment.
            scene.CreateObject("Plain").AddComponent<KeepsItself>().Keep = false;
        }
        ));

        test.World.Start();

        Assert.NotNull(test.World.Find("Kept"));
        Assert.Null(test.World.Find("Removed"));
        Assert.True(test.World.Find("Plain")!.GetComponent<KeepsItself>()!.IsCreated);
    }

    [Fact]
    public void AskingForTheActiveSceneBeforeTheFirstLoadSaysToStartTheWorld()
    {
        var test = new TestWorld(("Entry", _ => { }));

        // Current gives null before the first load while ActiveScene throws, so code that may run
        // that early has to ask Current.
        Assert.Null(test.World.Scenes.Current);
        var error = Assert.Throws<InvalidOperationException>(() => test.World.Scenes.ActiveScene);
        Assert.Contains("World.Start", error.Message, StringComparison.Ordinal);
        test.World.Start();
        Assert.Equal("Entry", test.World.Scenes.ActiveScene.Name);
    }

    private sealed class KeepsItself : Behaviour
    {
        public bool Keep { get; set; } = true;

        protected override void OnCreated()
        {
            if (Keep)
            {
                KeepAcrossLoads();
            }
        }
    }

    private sealed class RemovesItself : Behaviour
    {
        protected override void OnCreated() => DestroyImmediate(SceneObject);
    }
}
