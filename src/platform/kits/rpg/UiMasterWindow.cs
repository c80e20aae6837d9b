using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Marks the root of one of the kit's on-screen windows. While its object is shown it is listed by
/// <see cref="UiMaster"/>, which can remove it; a menu window also freezes the player and frees the
/// pointer while it is open.
/// </summary>
public class UiMasterWindow : Component
{
    /// <summary>A menu (status, inventory...) rather than a passing window such as a dialogue.</summary>
    public bool isMenu;
    /// <summary>Removing destroys the window instead of hiding it.</summary>
    public bool destroyOnRemove;

    /// <summary>Raised when the window is removed by <see cref="Remove"/>.</summary>
    public event Action<UiMasterWindow>? Removed;

    internal bool listed, listedAsMenu;

    public bool IsOpen => listed;

    /// <summary>Shows the window (it lists itself).</summary>
    public void Show()
    {
        sceneObject.SetActive(true);
        if (!enabled) enabled = true;
    }

    /// <summary>Hides (or destroys) the window.</summary>
    public virtual void Remove()
    {
        try { Removed?.Invoke(this); }
        catch (Exception e) { Log.Error($"window '{sceneObject.name}' remove handler failed: {e}"); }
        if (destroyOnRemove)
        {
            UiMaster.Unlist(this);
            world.Destroy(sceneObject);
        }
        else sceneObject.SetActive(false);
    }

    protected internal override void OnEnabled() => UiMaster.List(this);
    protected internal override void OnDisabled() => UiMaster.Unlist(this);
    protected internal override void OnDestroyed() => UiMaster.Unlist(this);
}
