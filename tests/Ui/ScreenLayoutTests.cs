// Every screen at the window shapes players use, from 4:3 to 21:9, portrait and the smallest square: the buttons,
// texts and controls that show stay inside the canvas and none covers another (an element and
// what it holds, like a button and its caption, belong together).
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

[Collection(GameStatics.Collection)]
public sealed class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] WindowSizes = [(800, 600), (1280, 720), (2560, 1080), (720, 1280), (480, 480)];

    public static TheoryData<string, int, int> ScreensAtEverySize()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in OpenScreen.Names)
        {
            foreach (var (width, height) in WindowSizes)
            {
                cases.Add(screen, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void NothingOverlapsOrLeavesTheScreen(string screen, int width, int height)
    {
        var (test, root) = OpenScreen.At(screen, width, height);
        var canvas = test.World.Ui.CanvasSize;
        var elements = LaidOut(root);
        Assert.NotEmpty(elements);
        foreach (var (node, rect) in elements)
        {
            Assert.True(
                rect.X >= -0.5f && rect.Y >= -0.5f && rect.X + rect.Width <= canvas.X + 0.5f && rect.Y + rect.Height <= canvas.Y + 0.5f,
                $"{node.Name} {rect} leaves the {canvas.X}x{canvas.Y} canvas");
        }

        for (var i = 0; i < elements.Count; i++)
        {
            for (var j = i + 1; j < elements.Count; j++)
            {
                var (a, first) = elements[i];
                var (b, second) = elements[j];
                Assert.False(
                    !Related(a, b) && Overlap(first, second),
                    $"{a.Name} {first} and {b.Name} {second} overlap");
            }
        }
    }

    // The elements a player reads or presses: buttons, texts with something to say, the controls.
    private static List<(SceneObject Node, UiRect Rect)> LaidOut(SceneObject root)
    {
        var found = new List<(SceneObject, UiRect)>();
        void Visit(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }

            var shown = node.GetComponent<UiButton>() is not null
                || node.GetComponent<UiText>() is { Text.Length: > 0 }
                || node.GetComponent<Joystick>() is not null
                || node.GetComponent<TouchPad>() is not null
                || node.GetComponent<Minimap>() is not null;
            if (shown && node.GetComponent<RectTransform>() is { } rect)
            {
                found.Add((node, rect.GetCanvasRect()));
            }

            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        Visit(root);
        return found;
    }

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

}
