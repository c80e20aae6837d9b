using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Values of a character that no bar shows.</summary>
[CopiedPerInstance]
public sealed class HiddenStatus
{
    /// <summary>Percent chance to refuse a hit with "Guard" (a draw r of 0..99 guards when r ≤ this).</summary>
    public int autoGuard;
}
