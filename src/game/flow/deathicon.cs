using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Flow;

/// <summary>
/// On a character: once its health is nearly gone, leaves one copy of the death icon where it
/// stands and plays the death voice; the copy and the icon template go 2 s later.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class deathicon : Component
{
    /// <summary>Health at or below which the icon is shown.</summary>
    public const int IconHealth = 2;
    /// <summary>Seconds the icon stays.</summary>
    public const double IconLife = 2;

    /// <summary>The icon, used as a template.</summary>
    public SceneObject? Death_icon;
    public AudioSource? deathvoice;

    CharacterStatus? status;
    // One icon per death: a character that lingers at 1 or 2 health must not leave one every frame.
    bool shown;

    protected override void OnStart()
    {
        deathvoice?.Stop();
        status = GetComponent<CharacterStatus>();
    }

    protected override void OnLateFrame()
    {
        if (shown || status == null || status.health > IconHealth) return;
        var icon = Death_icon;
        if (icon == null || icon.IsDestroyed) return;
        shown = true;
        Destroy(Copy(icon, transform.Position), IconLife);
        deathvoice?.Play();
        StartRoutine(HideIcon());
        Destroy(icon, IconLife);
    }

    IEnumerator<Wait> HideIcon()
    {
        yield return Wait.Seconds(IconLife);
        if (Death_icon != null && !Death_icon.IsDestroyed) Death_icon.SetActive(false);
    }
}
#pragma warning restore CS8981
