using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// The controls card of the pause panel: its Controls button shows the card in place of the pause
/// card, and Close (or Escape) goes back to the pause card. Closing the pause panel closes the card too.
/// </summary>
public sealed class ControlsHelp : Component
{
    /// <summary>The card with the controls, and the pause panel's own card it stands in for.</summary>
    public SceneObject? card, pauseCard;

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

    // The pause panel was closed (Resume) with the card up: next time it opens on its own card.
    protected override void OnDisabled()
    {
        Close();
    }
}
