namespace Quadform.Scenes.Data;

/// <summary>How a character fights and moves.</summary>
/// <param name="health">Hit points at the start of a mission.</param>
/// <param name="attack">Attack value; a punch deals this less the target's defence.</param>
/// <param name="defence">Taken off every hit it receives.</param>
/// <param name="runSpeed">Running speed in metres per second.</param>
/// <param name="jumpHeight">Height of a jump in metres.</param>
public sealed record CharacterStats(int health, int attack, int defence, float runSpeed, float jumpHeight);
