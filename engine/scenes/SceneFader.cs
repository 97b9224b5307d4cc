// Starts scene-transition fades and lists the live faders for the renderer, which draws them over
// everything else.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Scenes;

public sealed class SceneFader
{
    private readonly World world;
    private readonly List<FadeOverlay> shown = [];

    internal SceneFader(World world)
    {
        this.world = world;
    }

    /// <summary>The live faders, in the order they switched on.</summary>
    public IReadOnlyList<FadeOverlay> Shown => shown;

    /// <summary>Creates a new fader in the current scene that fades to <paramref name="color"/> and loads <paramref name="sceneName"/>.</summary>
    public FadeOverlay FadeTo(string sceneName, Color color, float speed)
    {
        if (world.Scenes.Table.IndexOf(sceneName) < 0)
        {
            throw new ArgumentException($"Scene '{sceneName}' is not in the scene table.", nameof(sceneName));
        }

        if (speed <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A fade needs a positive speed; the game uses 2.");
        }

        var overlay = world.CreateObject("SceneFader").AddComponent<FadeOverlay>();
        overlay.SceneName = sceneName;
        overlay.Color = color;
        overlay.Speed = speed;
        return overlay;
    }

    internal void Join(FadeOverlay overlay) => shown.Add(overlay);

    internal void Leave(FadeOverlay overlay) => shown.Remove(overlay);
}
