// World.Scenes, World.Fader and World.Start: the scene table, loads and fades of a world.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;

public static class WorldScenes
{
    extension(World world)
    {
        public SceneManager Scenes => world.Subsystems.Get(static w => new SceneManager(w));

        public SceneFader Fader => world.Subsystems.Get(static w => new SceneFader(w));

        /// <summary>Builds the first scene (build index <paramref name="buildIndex"/>) before any frame runs.</summary>
        public void Start(int buildIndex = 0) => world.Scenes.LoadNow(buildIndex);
    }
}
