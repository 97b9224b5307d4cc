// Builds the UI pieces every screen uses (canvas, panels, text, rounded buttons) in one style.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Content;

public static class UiFactory
{
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>
    /// The child is created in the parent's own World, so the parent must already belong to a
    /// scene. The anchor is a fraction of the parent, with (0.5, 0.5) as its middle, and the offset
    /// shifts the element from there.
    /// </summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var element = parent.World.CreateObject(name, parent);
        return element.AddComponent<RectTransform>().Place(anchor, size, offset);
    }

    /// <summary>
    /// Half the height as corner radius gives fully round ends, and 0 gives square corners.
    /// </summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Color color, float cornerRadius = 28f, Vector2 offset = default)
    {
        var image = Rect(parent, name, anchor, size, offset).SceneObject.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public const string SceneryName = "Scenery";

    /// <summary>
    /// The parent of a screen's drawn scenery (hills, houses, the sun), filling the screen, so
    /// what lies over the scenery can be told from what lies on plain backdrop.
    /// </summary>
    public static SceneObject Scenery(SceneObject canvas) => Rect(canvas, SceneryName, Vector2.Zero, Vector2.Zero).Stretch().SceneObject;

    /// <summary>A full-screen backdrop in one colour.</summary>
    public static UiImage Backdrop(SceneObject parent, Color color)
    {
        var backdrop = parent.World.CreateObject("Backdrop", parent);
        backdrop.AddComponent<RectTransform>().Stretch();
        var image = backdrop.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    public static UiText Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize, Color color, Vector2 offset = default, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(parent, name, anchor, size, offset).SceneObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred caption; the caption is the child "Text".</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default)
    {
        // Radius and caption size both follow the height, so buttons of different sizes keep the
        // same look: a height of 100 gives a radius of 30 and a font size of 42.
        var image = Panel(parent, name, anchor, size, color, size.Y * 0.3f, offset);
        var button = image.SceneObject.AddComponent<UiButton>();
        // The caption is a stretched child, so its area follows the button's size; its alignment
        // is left at the UiText default.
        var text = parent.World.CreateObject("Text", image.SceneObject);
        text.AddComponent<RectTransform>().Stretch();
        var label = text.AddComponent<UiText>();
        label.Text = caption;
        label.FontSize = size.Y * 0.42f;
        label.Color = Palette.Cream;
        return button;
    }

    /// <summary>Makes the button the one its screen opens with under the keyboard focus.</summary>
    public static UiButton FocusedFirst(this UiButton button, int priority = 0)
    {
        // Each call adds another FocusFirst, so call this once per button.
        button.SceneObject.AddComponent<FocusFirst>().Priority = priority;
        return button;
    }

    /// <summary>A tinted picture that lets clicks through to the button under it.</summary>
    public static UiImage Icon(SceneObject parent, string name, ImageData picture, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default)
    {
        // The explicit 0 replaces Panel's default radius of 28, which would otherwise round the
        // picture's corners.
        var icon = Panel(parent, name, anchor, size, color, 0f, offset);
        icon.Texture = picture;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static UiButton IconButton(SceneObject parent, string name, ImageData picture, Vector2 anchor, float size, Color color, Vector2 offset = default)
    {
        // Half the side as radius makes the panel a circle: a size of 100 gives a radius of 50 and
        // an icon 56 wide, centred inside it.
        var image = Panel(parent, name, anchor, new Vector2(size, size), color, size / 2f, offset);
        Icon(image.SceneObject, "Icon", picture, new Vector2(0.5f, 0.5f), new Vector2(size * 0.56f, size * 0.56f), Palette.Cream);
        return image.SceneObject.AddComponent<UiButton>();
    }
}
