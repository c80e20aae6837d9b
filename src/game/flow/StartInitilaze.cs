using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Starts the advertising service when the first scene starts; nothing waits for it.</summary>
public sealed class StartInitilaze : Component
{
    /// <summary>How the advertising service is started, given a completion callback; set by the service, none until it exists.</summary>
    public static Action<Action>? initialize;

    static readonly Action done = () => { };

    protected override void OnStart() => initialize?.Invoke(done);
}
