using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>A set of character values: attack, defence, magic attack, magic defence, health and mana.</summary>
[CopiedPerInstance]
public sealed class StatRecord
{
    public int atk, def, matk, mdef, health, mana;
}
