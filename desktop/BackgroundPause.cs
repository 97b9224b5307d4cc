// Whether the window host advances the game: not while the window is minimised, nor from the
// moment it loses a focus it had until the focus comes back, as a phone suspends an app in the
// background. A window that is never told it has focus (a bare X server without a window
// manager) keeps running, so unattended runs, screenshots and benchmarks go on as before.
namespace FamilyErrands.Desktop;

internal sealed class BackgroundPause
{
    private bool hadFocus;

    public bool Suspended { get; private set; }

    /// <summary>Takes this frame's window state; true when the game should not advance.</summary>
    public bool Update(bool focused, bool minimised)
    {
        hadFocus |= focused;
        Suspended = minimised || (hadFocus && !focused);
        return Suspended;
    }
}
