using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Flow;

/// <summary>Starts the primary ad service when the start-up scene starts; nothing waits for it.</summary>
public sealed class StartInitilaze : Component
{
    protected override void OnStart() => PrimaryAds.Initialize(static () => { });
}
