using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>Gives the player <see cref="expGain"/> experience when it starts (a reward left by a beaten enemy).</summary>
public sealed class GainEXPC : Component
{
    public int expGain = 20;
    SceneObject? player;

    protected override void OnStart()
    {
        player = FindWithTag(FlowKeys.PlayerTag);
        player?.GetComponent<CharacterStatus>()?.GainEXP(expGain);
    }
}
