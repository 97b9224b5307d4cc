// One scene-transition fader: covers the screen with its colour, fades out at a pace set by its
// speed and the scaled frame time, loads its scene at full cover and keeps itself alive across the
// load, then fades in and destroys itself. Several faders run independently.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Scenes;

public sealed class FadeOverlay : Behaviour
{
    /// <summary>At speed 1 a half fade takes this many seconds; the game's speed 2 makes it 1.2 s.</summary>
    public const float SecondsPerHalfAtSpeedOne = 2.4f;

    public string SceneName { get; internal set; } = string.Empty;

    public Color Color { get; internal set; } = Color.Black;

    public float Speed { get; internal set; } = 2f;

    public float Opacity { get; private set; }

    public bool FadingIn { get; private set; }

    protected override void OnEnabled()
    {
        World.Scenes.SceneLoaded += OnSceneLoaded;
        World.Fader.Join(this);
    }

    protected override void OnDisabled()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Fader.Leave(this);
    }

    protected override void OnUpdate()
    {
        var step = Speed * Time.DeltaTime / SecondsPerHalfAtSpeedOne;
        if (FadingIn)
        {
            Opacity -= step;
            if (Opacity <= 0f)
            {
                Destroy(SceneObject);
            }

            return;
        }

        Opacity += step;
        if (Opacity >= 1f && World.Scenes.Load(SceneName))
        {
            KeepAcrossLoads();
        }
    }

    private void OnSceneLoaded(Scene scene) => FadingIn = true;
}
