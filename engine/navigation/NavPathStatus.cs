// Outcome of a path query.
namespace FamilyErrands.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>No mesh under or near the start: nothing to walk on.</summary>
    None,

    /// <summary>The path ends at the requested destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,
}
