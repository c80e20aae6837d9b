using Quadform.Platform.Core;

namespace Quadform.Game.Promo;

/// <summary>Shows its object only once the promotion feed has been fetched in this process.</summary>
public sealed class CPon : Component
{
    public SceneObject? CPon_;

    protected override void OnStart() => CPon_?.SetActive(CallForData.Fetched);
}
