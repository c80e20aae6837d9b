using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>
/// The kit's character status with the game's death rules: an enemy's death counts once towards
/// the mission, the player's death fails it.
/// </summary>
public class CharacterStatusC : CharacterStatus
{
    /// <summary>Height above the ground at which the death effect appears.</summary>
    public const float EffectHeight = 1.5f;
    /// <summary>Seconds the death effect stays.</summary>
    public const double EffectLifetime = 2;

    /// <summary>
    /// Raised by every enemy death, counted or not. Staged objectives listen for it to release
    /// their next group.
    /// </summary>
    public static event Action? EnemyDied;

    /// <summary>This character's death has been counted towards the mission.</summary>
    public bool death_check;
    /// <summary>Effect spawned where the character dies.</summary>
    public SceneObject? Death_partical;
    /// <summary>Where the death effect was last spawned.</summary>
    public Vector3 Position;

    public override void Death()
    {
        var self = sceneObject;
        if (self.CompareTag(FlowKeys.EnemyTag))
        {
            GameHandler.Kill_Check = true;
            if (!death_check)
            {
                GameHandler.NOK++;
                death_check = true;
            }
            // After the count, so a listener reading the count sees this death in it.
            EnemyDied?.Invoke();
        }
        bool isPlayer = self.CompareTag(FlowKeys.PlayerTag);
        if (isPlayer) GameHandler.PlayerDead = true;
        SendDeathMessage();
        if (isPlayer) GetComponent<UiMaster>()?.RemoveAllWindows();
        RemoveCharacter();
        if (SpawnDeathBody() == null) return;
        var at = transform.Position;
        Position = new Vector3(at.X, EffectHeight, at.Z);
        CombatSlots.CopyFor(Death_partical, Position, Quaternion.Identity, EffectLifetime);
    }
}
