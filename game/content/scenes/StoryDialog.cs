// The story panel "DialogBox" with one typewriter per level, "Typewriter (1)".."Typewriter (10)",
// all switched off; the level controller switches on the current one. Each typewriter has the
// level's title, the typed text with its fade-out, a hidden next button, the finish button and
// the typing sound.
using System.Globalization;
using System.Numerics;
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Content.Audio;
using FamilyErrands.Game.Content.Levels;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Content.Scenes;

public static class StoryDialog
{
    public static void Build(SceneObject canvas, LevelManager manager)
    {
        // The panel keeps a margin on both sides at any window shape (4:3 is narrower than 1500 units).
        var box = UiFactory.Panel(canvas, "DialogBox", new Vector2(0.5f, 0.82f), new Vector2(0f, 440f), Palette.Panel, 44f).SceneObject;
        StretchAcross(box.GetComponent<RectTransform>()!, 0.11f);
        StretchAcross(UiFactory.Panel(box, "Shade", new Vector2(0.5f, 1f), new Vector2(0f, 24f), Palette.PanelShade, 12f).SceneObject.GetComponent<RectTransform>()!, 0f);
        foreach (var level in LevelBook.Of(canvas.World).Rows)
        {
            BuildTypewriter(box, level);
        }

        manager.DialogBox = box;
    }

    // Spans the parent's width less a margin of that fraction on each side; the height stays fixed.
    private static void StretchAcross(RectTransform rect, float margin)
    {
        rect.AnchorMin = new Vector2(margin, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(1f - margin, rect.AnchorMax.Y);
        rect.Pivot = new Vector2(0.5f, rect.Pivot.Y);
    }

    private static void BuildTypewriter(SceneObject box, LevelRow level)
    {
        var number = level.Number.ToString(CultureInfo.InvariantCulture);
        var holder = box.World.CreateObject("Typewriter (" + number + ")", box);
        holder.AddComponent<RectTransform>().Stretch();
        holder.SetActive(false);

        var title = UiFactory.Label(holder, "Title", "Level " + number + ": " + level.Title, new Vector2(0.04f, 0.1f), new Vector2(0f, 70f), 46f, Palette.AccentDark, alignment: TextAnchor.MiddleLeft);
        StretchAcross(title.SceneObject.GetComponent<RectTransform>()!, 0.04f);
        var text = UiFactory.Label(holder, "StoryText", string.Empty, new Vector2(0.04f, 0.42f), new Vector2(0f, 190f), 54f, Color.Black, alignment: TextAnchor.UpperLeft);
        StretchAcross(text.SceneObject.GetComponent<RectTransform>()!, 0.04f);
        StoryTextFade.AddTo(text);

        // The buttons keep to the lower right corner, the next button left of the finish button.
        var next = UiFactory.Button(holder, "NextButton", "Next", Vector2.One, new Vector2(280f, 96f), Palette.Accent, new Vector2(-420f, -28f));
        var finish = UiFactory.Button(holder, "FinishButton", "Let's go!", Vector2.One, new Vector2(340f, 96f), Palette.Leaf, new Vector2(-40f, -28f)).FocusedFirst();

        var typewriter = holder.AddComponent<TypewriterText>();
        typewriter.TypewriterDisplayText = text;
        typewriter.TutorialString = [.. level.StoryPages];
        typewriter.NextButton = next;
        next.Clicked += typewriter.NextTextButtonPressed;
        finish.Clicked += typewriter.FinishButtonPressed;

        holder.AddComponent<AudioPlayer>().Clip = GameSounds.Typing;
    }
}
