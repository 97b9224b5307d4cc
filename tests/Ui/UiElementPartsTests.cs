// The canvas drawing walks the UI tree every frame: each element keeps the components it draws
// until they change, and each element is placed from the frame its parent hands down, which must
// come out exactly where the element finds itself by climbing up to its canvas.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Compares what the UI keeps or hands down with what it finds afresh. The first test reads a
/// RectTransform's Parts before and after components are added, and then on a copy. The other two
/// send Walk down a tree, where ComputeIn places each element from its parent's frame and
/// GetCanvasRect gives the expected place. The rectangles are compared without a tolerance, so both
/// ways must give the very same numbers.
/// </summary>
[Collection(GameStatics.Collection)]
public sealed class UiElementPartsTests
{
    [Fact]
    public void KeptPartsFollowComponentsAddedLaterAndStayWithTheirOwnCopy()
    {
        var test = TestWorld.Empty();
        var template = test.World.CreateObject("Label");
        var rect = template.AddComponent<RectTransform>();
        // Reading Parts before the components exist matters: if this first answer were kept for
        // good, the checks below would find null.
        Assert.Null(rect.Parts.Text);

        var text = template.AddComponent<UiText>();
        var image = template.AddComponent<UiImage>();
        Assert.Same(text, rect.Parts.Text);
        Assert.Same(image, rect.Parts.Image);
        Assert.Null(rect.Parts.Button);

        var copy = test.World.Copy(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy.GetComponent<UiText>(), copy.GetComponent<RectTransform>()!.Parts.Text);
        Assert.NotSame(text, copy.GetComponent<RectTransform>()!.Parts.Text);
        Assert.Same(text, rect.Parts.Text);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("SelectLevel")]
    [InlineData("Play")]
    [InlineData("LevelComplete")]
    public void AFrameHandedDownPlacesEveryElementWhereClimbingUpDoes(string screen)
    {
        var (test, root) = OpenScreen.At(screen, 1280, 720);
        var size = test.World.Ui.CanvasSize;
        var canvasFrame = new UiRect(0f, 0f, size.X, size.Y);
        var placed = 0;
        // The walk starts from root.Root rather than the screen's own root, so that the frames
        // above the screen are computed on the way down too.
        Walk(root.Root, canvasFrame, 1f, canvasFrame, ref placed);
        // The comparisons happen only inside Walk, so this count keeps a tree with no elements
        // from passing.
        Assert.True(placed > 1, $"the {screen} screen placed {placed} elements");
    }

    [Fact]
    public void ACanvasInsideAScaledElementIsPlacedOnTheWholeScreen()
    {
        var test = TestWorld.Empty();
        var outer = test.World.CreateObject("Outer");
        outer.AddComponent<Canvas>();
        outer.AddComponent<RectTransform>().Stretch();
        var panel = test.World.CreateObject("Panel", outer);
        var panelRect = panel.AddComponent<RectTransform>().Place(new Vector2(0.25f, 0.5f), new Vector2(300f, 200f), new Vector2(40f, -30f));
        // The panel is shifted and unevenly scaled, so an inner canvas laid out in the panel's
        // frame would come out different from one laid out on the whole screen.
        panelRect.Scale = new Vector2(1.5f, 1.25f);
        var inner = test.World.CreateObject("Inner", panel);
        inner.AddComponent<Canvas>();
        inner.AddComponent<RectTransform>().Stretch(20f);
        test.World.CreateObject("Label", inner).AddComponent<RectTransform>().Place(new Vector2(0.75f, 0.25f), new Vector2(120f, 40f));
        test.Run(0.1);
        var size = test.World.Ui.CanvasSize;
        var canvasFrame = new UiRect(0f, 0f, size.X, size.Y);

        var placed = 0;
        Walk(outer, canvasFrame, 1f, canvasFrame, ref placed);
        // Outer, Panel, Inner and Label each carry a RectTransform.
        Assert.Equal(4, placed);
    }

    private static void Walk(SceneObject node, UiRect parentRect, float parentScale, UiRect canvasFrame, ref int placed)
    {
        // A node without a RectTransform starts its children off from the whole canvas at scale 1
        // instead of passing its parent's frame on.
        var frame = (Rect: canvasFrame, Scale: 1f);
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            frame = rect.ComputeIn(parentRect, parentScale);
            Assert.Equal(rect.GetCanvasRect(), frame.Rect);
            placed++;
        }

        foreach (var child in node.Children)
        {
            Walk(child, frame.Rect, frame.Scale, canvasFrame, ref placed);
        }
    }
}
