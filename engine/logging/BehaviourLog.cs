// A component's way to the game's debug log, added to Behaviour by logging.
using FamilyErrands.Engine.Logging;

namespace FamilyErrands.Engine.Core;

public abstract partial class Behaviour
{
    public DebugLog Log => World.Log;
}
