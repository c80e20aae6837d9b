using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>Brings the next enemy once the one this object's map marker tracks is gone.</summary>
public sealed class nextenemy : Component
{
    public SceneObject? NextEnemyOn;

    MinimapMarker? marker;

    protected override void OnStart() => marker = GetComponent<MinimapMarker>();

    protected override void OnLateFrame()
    {
        if (marker == null || marker.target != null) return;
        if (NextEnemyOn != null && !NextEnemyOn.IsDestroyed && !NextEnemyOn.ActiveSelf) NextEnemyOn.SetActive(true);
    }
}
#pragma warning restore CS8981
