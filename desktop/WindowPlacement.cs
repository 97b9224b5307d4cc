// How the player left the window. A maximised or fullscreen window does not show the size and place
// it goes back to, so those are null then, except the size fullscreen was entered from.
namespace FamilyErrands.Desktop;

public sealed record WindowPlacement((int Width, int Height)? Size, (int X, int Y)? Position, bool Maximised, bool Fullscreen)
{
    /// <summary>The preferences with this placement in them; what it cannot tell stays as it was.</summary>
    public Preferences KeptIn(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences with
        {
            Size = Size ?? preferences.Size,
            Position = Position ?? preferences.Position,
            Maximised = Maximised,
            Fullscreen = Fullscreen,
        };
    }
}
