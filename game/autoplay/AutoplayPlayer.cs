// Who plays a level for --autoplay.
namespace FamilyErrands.Game.Autoplay;

public enum AutoplayPlayer
{
    /// <summary>Walks the route on the navigation mesh and knows where everything is.</summary>
    RouteBot,

    /// <summary>Plays from what the screen shows, late and a little off, as a person does.</summary>
    Person,
}
