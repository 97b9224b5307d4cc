// Fades the touch pad, with its icon and hint, while the keyboard or a gamepad steers, so it does
// not stand over the view of a player who is not using it; it comes back as soon as the mouse
// moves over it or presses it. The fade runs in real time, so it also settles while paused.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content.Scenes;

public sealed class FadeWhileKeysSteer : Behaviour
{
    public const float FadeSeconds = 0.3f;

    private readonly List<UiImage> images = [];
    private readonly List<UiText> texts = [];
    private Color[] imageColors = [];
    private Color[] textColors = [];
    private RectTransform rect = null!;
    private bool wanted = true;

    /// <summary>How much of its look the pad shows: 1 in full, 0 faded out.</summary>
    public float Presence { get; private set; } = 1f;

    protected override void OnStart()
    {
        rect = SceneObject.GetComponent<RectTransform>()!;
        Collect(SceneObject);
        imageColors = images.ConvertAll(image => image.Color).ToArray();
        textColors = texts.ConvertAll(text => text.Color).ToArray();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.AnyKeyHeld || input.GamepadStick.Length() > Joystick.StickDeadZone)
        {
            wanted = false;
        }
        else if ((input.PointerMoved || input.PointerWentDown) && rect.GetCanvasRect().Contains(input.PointerPosition / Canvas.ScaleFor(input.ScreenSize)))
        {
            wanted = true;
        }

        var target = wanted ? 1f : 0f;
        if (Presence == target)
        {
            return;
        }

        var step = Time.UnscaledDeltaTime / FadeSeconds;
        Presence = wanted ? MathF.Min(1f, Presence + step) : MathF.Max(0f, Presence - step);
        for (var i = 0; i < images.Count; i++)
        {
            images[i].Color = imageColors[i].WithAlpha(imageColors[i].A * Presence);
        }

        for (var i = 0; i < texts.Count; i++)
        {
            texts[i].Color = textColors[i].WithAlpha(textColors[i].A * Presence);
        }
    }

    private void Collect(SceneObject node)
    {
        if (node.GetComponent<UiImage>() is { } image)
        {
            images.Add(image);
        }

        if (node.GetComponent<UiText>() is { } text)
        {
            texts.Add(text);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
