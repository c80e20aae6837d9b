using Quadform.Game.Combat;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>Brings out the chosen character's flying car just after the start and fires its twin guns.</summary>
public sealed class on_car : Component
{
    public const double ShowWait = 0.01, ShotLife = 3;

    /// <summary>The flying car of each character, by "CurrentItemInPlay".</summary>
    public SceneObject[] flying_car = [];
    /// <summary>The shot copied at each muzzle.</summary>
    public SceneObject? Fire_prefab;
    /// <summary>The muzzles; the first two fire.</summary>
    public List<SceneObject> Fire_points = new();
    public AudioSource? fire_sound;

    protected override void OnStart() => StartRoutine(caronkr());

    public IEnumerator<Wait> caronkr()
    {
        yield return Wait.Seconds(ShowWait);
        CombatSlots.Show(Transformation.Pick(flying_car, CombatSlots.ChosenIndex(world)), true);
    }

    /// <summary>Fires both guns; a car short of a muzzle fires from the one it has.</summary>
    public void tank_shooting()
    {
        CombatSlots.Play(fire_sound);
        if (Fire_points.Count > 0) CombatSlots.CopyAt(Fire_prefab, Fire_points[0], ShotLife);
        if (Fire_points.Count > 1) CombatSlots.CopyAt(Fire_prefab, Fire_points[1], ShotLife);
    }
}
