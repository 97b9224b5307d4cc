// The hand button of the delivery points: a round button with a hand drawn from rounded shapes,
// above the touch pad. Hidden until the player stands at a delivery point; E and Space press it.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class HandButton
{
    public const string ObjectName = "HandButton";

    public static SceneObject Build(SceneObject canvas, LevelManager manager)
    {
        var button = UiFactory.Panel(canvas, ObjectName, new Vector2(0.9f, 0.62f), new Vector2(230f, 230f), Palette.Accent, 115f);
        button.SceneObject.AddComponent<UiButton>().Clicked += manager.EndLevel;
        var keys = button.SceneObject.AddComponent<UiKeyBinding>();
        keys.Keys.Add(Key.E);
        keys.Keys.Add(Key.Space);

        var hand = button.SceneObject;
        Part(hand, "Palm", new Vector2(0.5f, 0.6f), new Vector2(90f, 80f), 26f);
        for (var finger = 0; finger < 4; finger++)
        {
            Part(hand, $"Finger{finger + 1}", new Vector2(0.5f, 0.42f), new Vector2(20f, finger is 1 or 2 ? 72f : 60f), 10f, new Vector2(-33f + (finger * 22f), finger is 1 or 2 ? -8f : 0f));
        }

        Part(hand, "Thumb", new Vector2(0.5f, 0.6f), new Vector2(56f, 22f), 11f, new Vector2(-56f, 4f));
        UiFactory.Label(hand, "Key", "E", new Vector2(0.5f, 0.9f), new Vector2(120f, 40f), 32f, Palette.Cream);
        hand.SetActive(false);
        return hand;
    }

    private static void Part(SceneObject hand, string name, Vector2 anchor, Vector2 size, float radius, Vector2 offset = default)
    {
        var part = UiFactory.Panel(hand, name, anchor, size, Palette.Cream, radius, offset);
        part.RaycastTarget = false;
    }
}
