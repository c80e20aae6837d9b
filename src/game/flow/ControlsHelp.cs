using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// The controls card of the pause panel: its Controls button shows the card in place of the pause
/// card, and Close (or Escape) goes back to the pause card. Closing the pause panel closes the card too.
/// It sits on the pause panel; what the HUD draws over every panel (the health bars) steps aside while
/// the panel is up.
/// </summary>
public sealed class ControlsHelp : Component
{
    /// <summary>The card with the controls, and the pause panel's own card it stands in for.</summary>
    public SceneObject? card, pauseCard;
    /// <summary>Hidden while the pause panel shows.</summary>
    public SceneObject? hud;
    bool hidHud;

    /// <summary>Whether the card shows now.</summary>
    public bool IsOpen => card != null && card.activeInHierarchy;

    public void Open()
    {
        card?.SetActive(true);
        pauseCard?.SetActive(false);
    }

    public void Close()
    {
        card?.SetActive(false);
        pauseCard?.SetActive(true);
    }

    protected override void OnEnabled()
    {
        hidHud = hud != null && !hud.IsDestroyed && hud.ActiveSelf;
        if (hidHud) hud!.SetActive(false);
    }

    // The pause panel was closed (Resume) with the card up: next time it opens on its own card.
    protected override void OnDisabled()
    {
        Close();
        if (hidHud && hud != null && !hud.IsDestroyed) hud.SetActive(true);
        hidHud = false;
    }
}
