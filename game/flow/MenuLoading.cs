// The entry screen: puts time back to normal and, after 8 s, fades to the main menu.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Timing;

namespace FamilyErrands.Game.Flow;

public sealed class MenuLoading : Behaviour
{
    /// <summary>How long the entry screen shows before it fades to the main menu.</summary>
    public const float ShownSeconds = 8.0f;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Seconds(ShownSeconds);
        World.Fader.FadeTo(SceneNames.Menu, Color.Black, 2f);
    }
}
