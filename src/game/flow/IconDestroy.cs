using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;

namespace Quadform.Game.Flow;

/// <summary>Clears two map markers once the mission count reaches <see cref="IconOff"/>.</summary>
public sealed class IconDestroy : Component
{
    public SceneObject? Bottle1;
    public SceneObject? Health;
    /// <summary>The <see cref="GameHandler.NOK"/> value at which the markers are cleared.</summary>
    public int IconOff;
    /// <summary>The clearing has happened.</summary>
    public bool on_time;

    protected override void OnLateFrame()
    {
        if (GameHandler.NOK != IconOff || on_time) return;
        Clear(Bottle1);
        Clear(Health);
        on_time = true;
    }

    static void Clear(SceneObject? marked)
    {
        if (marked == null || marked.IsDestroyed) return;
        marked.GetComponent<MinimapMarker>()?.ClearTarget();
    }
}
