// A background load builds its scene while the loading screen is still the active scene, keeps it
// aside for a frame with nothing in it created, and then shows that very scene with the usual
// order: created and enabled at the switch, started in the next frame.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Engine;

/// <summary>
/// Steps through a background load one frame at a time. In frame 1 Loader asks for the level, whose
/// builder runs at once into the upcoming scene; in frame 2 that scene becomes active; in frame 3
/// its behaviours start and update. Steps stamps each callback with the frame number, so the
/// journal shows both the order and the timing.
/// </summary>
public sealed class BackgroundLoadTests
{
    [Fact]
    public void TheSceneIsBuiltAsideWhileTheLoadingScreenIsShownAndThenShownAsBuilt()
    {
        var builtInFrames = new List<int>();
        // Declared before it is assigned because the level's builder captures it; the builder only
        // runs in a later frame, when it is set.
        TestWorld? test = null;
        test = new TestWorld(
            ("Loading", scene => scene.CreateObject("Loader").AddComponent<Loader>()),
            ("Level", scene =>
            {
                builtInFrames.Add(test!.World.Time.FrameCount);
                scene.CreateObject("Built").AddComponent<Steps>();
                // Made through the world, not the scene, while Loading is still active: it must
                // land in the scene being built, as the root lists below confirm.
                scene.World.CreateObject("MadeThroughTheWorld");
            }
        ));
        test.World.Start();

        test.Frames(1);
        var upcoming = test.World.Scenes.Upcoming;
        Assert.NotNull(upcoming);
        Assert.Equal([1], builtInFrames);
        Assert.Equal("Loading", test.World.Scenes.ActiveScene.Name);
        Assert.Equal(["Built", "MadeThroughTheWorld"], upcoming.Roots.ToArray().Select(root => root.Name));
        Assert.Equal(["Loader"], test.World.Scenes.ActiveScene.Roots.ToArray().Select(root => root.Name));
        // A search of the world must not find objects in a scene that is not yet shown.
        Assert.Null(test.World.Find("Built"));
        // Kept across the switch, so the later journal checks prove that this very object was
        // shown and not a rebuilt one.
        var steps = upcoming.Roots[0].GetComponent<Steps>()!;
        Assert.Empty(steps.Journal);

        test.Frames(1);
        Assert.Same(upcoming, test.World.Scenes.ActiveScene);
        Assert.Null(test.World.Scenes.Upcoming);
        // Still a single build: the switch did not run the builder again.
        Assert.Equal([1], builtInFrames);
        Assert.Equal(["created 2", "enabled 2"], steps.Journal);

        test.Frames(1);
        Assert.Equal(["created 2", "enabled 2", "started 3", "update 3"], steps.Journal);
    }

    private sealed class Loader : Behaviour
    {
        private SceneLoadOperation? operation;

        /// <summary>
        /// Remembers the operation so that later updates do not ask for the level again.
        /// </summary>
        protected override void OnUpdate() => operation ??= World.Scenes.LoadInBackground("Level");
    }

    private sealed class Steps : Behaviour
    {
        public List<string> Journal { get; } = [];

        protected override void OnCreated() => Write("created");

        protected override void OnEnabled() => Write("enabled");

        protected override void OnStart() => Write("started");

        protected override void OnUpdate() => Write("update");

        private void Write(string step) => Journal.Add($"{step} {World.Time.FrameCount}");
    }
}
