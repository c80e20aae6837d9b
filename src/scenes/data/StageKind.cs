namespace Quadform.Scenes.Data;

/// <summary>How a level brings in its hidden enemy groups (besides map boxes and portals, which bring group 1).</summary>
public enum StageKind
{
    /// <summary>Hidden groups come only through a map box or a portal.</summary>
    None,
    /// <summary>Group 1 comes once the first enemy has fallen.</summary>
    FirstDeath,
    /// <summary>Groups 1 to 4 come one by one, a group for each meal eaten.</summary>
    Meals,
    /// <summary>Group 1 comes once the first brute of group 0 has fallen and two things are counted.</summary>
    BigEnemy,
    /// <summary>Group 1 comes once the first enemy of group 0 (marked on the map) is gone.</summary>
    MarkedEnemy,
}
