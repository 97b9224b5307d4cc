// Types a level's story onto the dialog box, page after page, letter by letter with a typing
// sound. The finish button hands over to the level controller's AfterStory routine, which places
// the player and starts the countdown. All waits are scaled time, so a paused game stops typing.
using FamilyErrands.Engine.Animation;
using FamilyErrands.Engine.Audio;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Game.Flow;

public sealed class TypewriterText : Behaviour
{
    public const float FadeSeconds = 0.8f;
    public const float SecondsPerCharacter = 0.1f;

    public UiText TypewriterDisplayText = null!;
    public string[] TutorialString = [];
    public UiButton NextButton = null!;
    public int a;

    public void NextTextButtonPressed()
    {
        a++;
        StartRoutine(FadeOutAndNextAnimation());
    }

    public void FinishButtonPressed()
    {
        var levelManager = Find(ObjectNames.ScriptManager)!.GetComponent<LevelManager>()!;
        StartRoutine(levelManager.AfterStory());
        Destroy(SceneObject, 2.0f);
        StartRoutine(FadeOutAndNextAnimation());
        PlayFadeOut();
    }

    // Creation undoes a pause left over from the previous level scene (replay from the pause menu).
    protected override void OnCreated() => Time.TimeScale = 1f;

    protected override void OnStart()
    {
        a++;
        StartRoutine(FadeOutAndNextAnimation());
        NextButton.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> FadeOutAndNextAnimation()
    {
        PlayFadeOut();
        yield return Wait.Seconds(FadeSeconds);
        TypewriterDisplayText.Color = new Color(0f, 0f, 0f, 1f);
        TypewriterDisplayText.Text = string.Empty;
        StartRoutine(Typing());
    }

    private IEnumerator<Wait> Typing()
    {
        // A page number past the story (the next button pressed on the last page) types nothing.
        if (PageAt(a) is not { } page)
        {
            yield break;
        }

        // The page is set once and shown a letter more each step, so typing makes no new strings.
        var display = TypewriterDisplayText;
        display.Text = page;
        display.ShownLength = 0;
        for (var typed = 1; typed <= page.Length; typed++)
        {
            display.ShownLength = typed;
            TypewriterSound();
            if (display.ShownText.SequenceEqual(PageAt(a)))
            {
                if (a == TutorialString.Length)
                {
                    Log.Write("All tutorials are complete");
                }
                else
                {
                    Log.Write("complete");
                    a++;
                    StartRoutine(FadeOutAndNextAnimation());
                }
            }

            yield return Wait.Seconds(SecondsPerCharacter);
        }
    }

    private string? PageAt(int number) => number >= 1 && number <= TutorialString.Length ? TutorialString[number - 1] : null;

    // One voice that is not restarted per character: a new start only once the last one has ended.
    private void TypewriterSound()
    {
        if (SceneObject.GetComponent<AudioPlayer>() is { IsPlaying: false } sound)
        {
            sound.Play();
        }
    }

    // The fade-out is the default clip of the animation player on the text's object.
    private void PlayFadeOut() => TypewriterDisplayText.SceneObject.GetComponent<AnimationPlayer>()?.Play();
}
