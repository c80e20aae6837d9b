namespace Quadform.Scenes.Data;

/// <summary>Which arena a level is fought in.</summary>
public enum ArenaLayout
{
    /// <summary>A walled stone yard on grass with crates and low cover.</summary>
    Courtyard,
    /// <summary>A sand-floored foundry with steel walls, ramps up to platforms and furnaces.</summary>
    Foundry,
    /// <summary>A fenced scrapyard at dusk with wrecked cars, container stacks and a ramp.</summary>
    Scrapyard,
}
