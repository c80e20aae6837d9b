namespace Quadform.Platform.Nav;

/// <summary>How well the last path search did.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends as near to it as the agent can get.</summary>
    Partial,
    /// <summary>No path: the agent stands where nothing is walkable.</summary>
    Invalid,
}
