using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Avatar;

/// <summary>
/// A gun crate: the player who touches it gets the chosen character's two guns and the fire
/// button, and the level's enemies come out.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class gun_scripts : Component
{
    /// <summary>The first and second gun of each character.</summary>
    public SceneObject[] guns1 = [], guns2 = [];
    public SceneObject? gun1, gun2;
    /// <summary>The fire button.</summary>
    public SceneObject? button_int;
    public SceneObject? Enemies;

    bool taken;

    protected override void OnStart()
    {
        int i = world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0);
        // a character beyond the lists has no guns to show; the crate still opens the fight
        gun1 = i >= 0 && i < guns1.Length ? guns1[i] : null;
        gun2 = i >= 0 && i < guns2.Length ? guns2[i] : null;
        Show(gun1, false);
        Show(gun2, false);
        Show(Enemies, false);
        SetFire(false);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (taken || !other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return;
        taken = true;
        Show(gun1, true);
        Show(gun2, true);
        SetFire(true);
        Show(Enemies, true);
        Destroy(sceneObject);
    }

    void SetFire(bool on)
    {
        var b = button_int?.GetComponent<UiButton>();
        if (b != null) b.interactable = on;
    }

    static void Show(SceneObject? o, bool shown)
    {
        if (o != null && !o.IsDestroyed) o.SetActive(shown);
    }
}
#pragma warning restore CS8981
