// Scene object names that behaviours look up at the moment of use and builders give.
namespace FamilyErrands.Game;

public static class ObjectNames
{
    /// <summary>The level hub: the level controller and the player controller.</summary>
    public const string ScriptManager = "ScriptManager";

    /// <summary>The player's character, moved by the player controller.</summary>
    public const string PlayerBody = "PlayerBody";

    /// <summary>Where a level places the player when its countdown starts.</summary>
    public const string SpawnPoint = "SpawnPoint";

    /// <summary>A level's delivery point, child of the level root.</summary>
    public const string EndPoint = "EndPoint";

    /// <summary>A level's pick-up trigger.</summary>
    public const string GlowPoint = "GlowPoint";

    public const string HandButton = "HandButton";

    /// <summary>The low strip under a wall that stays drawn when the camera hides the wall.</summary>
    public const string Skirting = "Skirting";
}
