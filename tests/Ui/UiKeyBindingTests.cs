// A key bound to a button clicks it, unless the button cannot be pressed.
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Builds a scene with one button bound to E and Space, presses a single key for one frame and
/// counts the clicks. The zero rows cover two ways to get none: Enter is not bound, and E is bound
/// but the button is not interactable.
/// </summary>
public sealed class UiKeyBindingTests
{
    [Theory]
    [InlineData(Key.E, true, 1)]
    [InlineData(Key.Space, true, 1)]
    [InlineData(Key.Enter, true, 0)]
    [InlineData(Key.E, false, 0)]
    public void BoundKeysClickAnInteractableButton(Key key, bool interactable, int expectedClicks)
    {
        UiButton? button = null;
        void Build(Scene scene)
        {
            var hand = scene.CreateObject("HandButton");
            button = hand.AddComponent<UiButton>();
            hand.AddComponent<UiKeyBinding>().Keys.AddRange([Key.E, Key.Space]);
        }

        var test = new TestWorld(("Test", Build));
        var world = test.World;
        world.Start();
        test.Frames(1);
        var clicks = 0;
        // Counting starts after the first frame, so only the frame with the key press can add to
        // it.
        button!.Clicked += () => clicks++;
        button.Interactable = interactable;

        world.Input.BeginFrame();
        world.Input.SetKey(key, true);
        world.Tick(1f / 60f);

        Assert.Equal(expectedClicks, clicks);
    }
}
