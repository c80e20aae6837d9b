using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// The controls card of the pause panel: its Controls button shows the card in place of the pause
/// card, and Close (or Escape) goes back to the pause card. The pause panel's large banner would cover
/// the card's corner, so it goes while the card is up and comes back with the pause card. Closing the
/// pause panel closes the card too.
/// </summary>
public sealed class ControlsHelp : Component
{
    /// <summary>The card with the controls, and the pause panel's own card it stands in for.</summary>
    public SceneObject? card, pauseCard;

    /// <summary>Whether the card shows now.</summary>
    public bool IsOpen => card != null && card.activeInHierarchy;

    public void Open()
    {
        if (IsOpen) return;
        card?.SetActive(true);
        pauseCard?.SetActive(false);
        AdRequests.HideBigBanner(world);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Hide();
        AdRequests.RequestBigBanner(world);
    }

    void Hide()
    {
        card?.SetActive(false);
        pauseCard?.SetActive(true);
    }

    // The pause panel was closed (Resume) with the card up: next time it opens on its own card, and
    // the banner stays gone with the panel.
    protected override void OnDisabled()
    {
        if (card != null && card.ActiveSelf) Hide();
    }
}
