using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Flow;

/// <summary>
/// On a character: once its health is nearly gone, leaves a copy of the death icon where it stands
/// and plays the death voice, until the icon template is removed 2 s after the first copy.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class deathicon : Component
{
    /// <summary>Health at or below which the icon is shown.</summary>
    public const int IconHealth = 2;

    /// <summary>The icon, used as a template.</summary>
    public SceneObject? Death_icon;
    public AudioSource? deathvoice;

    CharacterStatus? status;

    protected override void OnStart()
    {
        deathvoice?.Stop();
        status = GetComponent<CharacterStatus>();
    }

    protected override void OnLateFrame()
    {
        if (status == null || status.health > IconHealth) return;
        var icon = Death_icon;
        if (icon == null || icon.IsDestroyed) return;
        Copy(icon, transform.Position);
        deathvoice?.Play();
        StartRoutine(HideIcon());
        Destroy(icon, 2);
    }

    IEnumerator<Wait> HideIcon()
    {
        yield return Wait.Seconds(2);
        if (Death_icon != null && !Death_icon.IsDestroyed) Death_icon.SetActive(false);
    }
}
#pragma warning restore CS8981
