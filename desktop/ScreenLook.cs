// What a frame would show, written down as numbers and references before it is drawn: the
// screen's size; the camera, the light and every 3D item with its place and colours; the blob
// shadows; each shown UI element's place, colours, text, pressed state, stick and minimap; the
// faders. Two frames written down alike draw the same picture, so the window need not draw the
// second. Anything a frame draws that is not written down here could go stale on a still screen
// until the next redraw the pacing makes anyway (a few a second).
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Desktop;

internal sealed class ScreenLook
{
    private List<float> numbers = [];
    private List<object?> references = [];
    private List<float> keptNumbers = [];
    private List<object?> keptReferences = [];
    private LightingEnvironment environment;
    private LightingEnvironment keptEnvironment;
    private UiRect canvasFrame;
    private int sceneNumbers;
    private int sceneReferences;
    // Nothing written down yet: no part can match.
    private int keptSceneNumbers = -1;
    private int keptSceneReferences = -1;

    // Whether the rest (UI, screen, faders) matched, worked out only when asked: in play the 3D
    // changes every frame and the frame is drawn whatever the rest did.
    private bool? restSame;
    private bool sceneChanged;

    // Asked after the lists are swapped; the comparison is the same either way round.
    /// <summary>Whether the last change written down was in the 3D alone, the UI, the screen and the faders looking as before.</summary>
    public bool OnlyTheSceneChanged => sceneChanged && (restSame ??= SamePart(scene: false));

    /// <summary>Writes down how the frame in <paramref name="list"/> looks; true when it differs from the last one written down.</summary>
    public bool Update(RenderList list, int screenWidth, int screenHeight)
    {
        numbers.Clear();
        references.Clear();
        DescribeScene(list);
        sceneNumbers = numbers.Count;
        sceneReferences = references.Count;
        numbers.Add(screenWidth);
        numbers.Add(screenHeight);
        var canvases = list.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var size = canvases[i].World.Ui.CanvasSize;
            canvasFrame = new UiRect(0f, 0f, size.X, size.Y);
            DescribeNode(canvases[i].SceneObject, canvasFrame, 1f);
        }

        var faders = list.Faders;
        for (var i = 0; i < faders.Count; i++)
        {
            AddColor(faders[i].Color);
            numbers.Add(faders[i].Opacity);
        }

        sceneChanged = environment != keptEnvironment || !SamePart(scene: true);
        restSame = sceneChanged ? null : SamePart(scene: false);
        (sceneNumbers, keptSceneNumbers) = (keptSceneNumbers, sceneNumbers);
        (sceneReferences, keptSceneReferences) = (keptSceneReferences, sceneReferences);
        (numbers, keptNumbers) = (keptNumbers, numbers);
        (references, keptReferences) = (keptReferences, references);
        keptEnvironment = environment;
        return sceneChanged || restSame == false;
    }

    private void DescribeScene(RenderList list)
    {
        references.Add(list.Camera);
        if (list.Camera is { } camera)
        {
            AddMatrix(camera.Transform.LocalToWorld);
            numbers.Add(camera.FieldOfView);
            numbers.Add(camera.Near);
            numbers.Add(camera.Far);
        }

        environment = list.Environment;
        AddVector(list.SunDirection);
        AddColor(list.SunColor);
        DescribeItems(list.Opaque);
        DescribeItems(list.Transparent);
        var shadows = list.Shadows;
        numbers.Add(shadows.Count);
        for (var i = 0; i < shadows.Count; i++)
        {
            AddVector(shadows[i].Center);
            numbers.Add(shadows[i].Radius);
            numbers.Add(shadows[i].Opacity);
        }
    }

    private void DescribeItems(IReadOnlyList<RenderItem> items)
    {
        numbers.Add(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            references.Add(item.Mesh);
            references.Add(item.Material);
            AddColor(item.Material.Color);
            AddColor(item.Material.Emission);
            numbers.Add((float)item.Material.Pattern);
            AddMatrix(item.World);
        }
    }

    // The walk passes each element's frame down as the canvas drawing does.
    private void DescribeNode(SceneObject node, UiRect parentRect, float parentScale)
    {
        references.Add(node);
        numbers.Add(node.ActiveInHierarchy ? 1f : 0f);
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var childRect = canvasFrame;
        var childScale = 1f;
        if (node.GetComponent<RectTransform>() is { } rectTransform)
        {
            (childRect, childScale) = rectTransform.ComputeIn(parentRect, parentScale);
            numbers.Add(childRect.X);
            numbers.Add(childRect.Y);
            numbers.Add(childRect.Width);
            numbers.Add(childRect.Height);
            numbers.Add(childScale);
            DescribeParts(rectTransform.Parts);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DescribeNode(children[i], childRect, childScale);
        }
    }

    private void DescribeParts(UiElementParts parts)
    {
        if (parts.Image is { Enabled: true } image)
        {
            AddColor(image.Color);
            numbers.Add(image.CornerRadius);
            numbers.Add(image.OutlineWidth);
            references.Add(image.Texture);
        }

        if (parts.Button is { } button)
        {
            numbers.Add(button.Interactable ? 1f : 0f);
            numbers.Add(button is { Enabled: true, IsPressed: true } ? 1f : 0f);
        }

        if (parts.Text is { Enabled: true } text)
        {
            references.Add(text.Text);
            numbers.Add(text.ShownLength);
            numbers.Add(text.FontSize);
            AddColor(text.Color);
            numbers.Add((float)text.Alignment);
            numbers.Add(text.Wrap ? 1f : 0f);
        }

        if (parts.Joystick is { Enabled: true } joystick)
        {
            numbers.Add(joystick.Radius);
            numbers.Add(joystick.IsHeld ? 1f : 0f);
            AddVector(joystick.ThumbOffset);
        }

        if (parts.Minimap is { Enabled: true } map)
        {
            DescribeMinimap(map);
        }
    }

    private void DescribeMinimap(Minimap map)
    {
        numbers.Add(map.ViewRadius);
        numbers.Add(map.ViewHalfAngle);
        AddColor(map.Background);
        AddColor(map.ViewConeColor);
        references.Add(map.Target);
        if (map.Target is { } target)
        {
            AddMatrix(target.LocalToWorld);
        }

        references.Add(map.ViewFrom);
        if (map.ViewFrom is { } viewFrom)
        {
            AddMatrix(viewFrom.LocalToWorld);
        }

        foreach (var icon in map.World.MinimapIcons.Live)
        {
            references.Add(icon.Marker);
            if (icon.Marker is { IsDestroyed: false } marker)
            {
                AddMatrix(marker.Transform.LocalToWorld);
                AddColor(marker.Color);
                numbers.Add(marker.Size);
                numbers.Add(marker.ShowsHeading ? 1f : 0f);
            }
        }
    }

    private void AddMatrix(in Matrix4x4 m)
    {
        numbers.Add(m.M11);
        numbers.Add(m.M12);
        numbers.Add(m.M13);
        numbers.Add(m.M21);
        numbers.Add(m.M22);
        numbers.Add(m.M23);
        numbers.Add(m.M31);
        numbers.Add(m.M32);
        numbers.Add(m.M33);
        numbers.Add(m.M41);
        numbers.Add(m.M42);
        numbers.Add(m.M43);
    }

    private void AddVector(Vector3 v)
    {
        numbers.Add(v.X);
        numbers.Add(v.Y);
        numbers.Add(v.Z);
    }

    private void AddVector(Vector2 v)
    {
        numbers.Add(v.X);
        numbers.Add(v.Y);
    }

    private void AddColor(Color color)
    {
        numbers.Add(color.R);
        numbers.Add(color.G);
        numbers.Add(color.B);
        numbers.Add(color.A);
    }

    // Compares one part of the description, the 3D's (written first) or the rest, with the same part of the last one.
    private bool SamePart(bool scene)
    {
        var (numbersFrom, numbersTo) = scene ? (0, sceneNumbers) : (sceneNumbers, numbers.Count);
        var (referencesFrom, referencesTo) = scene ? (0, sceneReferences) : (sceneReferences, references.Count);
        var (keptNumbersFrom, keptNumbersTo) = scene ? (0, keptSceneNumbers) : (keptSceneNumbers, keptNumbers.Count);
        var (keptReferencesFrom, keptReferencesTo) = scene ? (0, keptSceneReferences) : (keptSceneReferences, keptReferences.Count);
        if (numbersTo - numbersFrom != keptNumbersTo - keptNumbersFrom || referencesTo - referencesFrom != keptReferencesTo - keptReferencesFrom)
        {
            return false;
        }

        for (var i = 0; i < numbersTo - numbersFrom; i++)
        {
            if (!numbers[numbersFrom + i].Equals(keptNumbers[keptNumbersFrom + i]))
            {
                return false;
            }
        }

        for (var i = 0; i < referencesTo - referencesFrom; i++)
        {
            var now = references[referencesFrom + i];
            var before = keptReferences[keptReferencesFrom + i];

            // A text set again to the same words looks the same.
            if (!ReferenceEquals(now, before) && !(now is string text && text.Equals(before)))
            {
                return false;
            }
        }

        return true;
    }
}
