using Quadform.Platform.Audio;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Plays a short cue for 1.5 s when its scene starts.</summary>
public sealed class PlaySound : Component
{
    public AudioSource? Dog_Sound;

    protected override void OnStart()
    {
        Dog_Sound?.Play();
        StartRoutine(StopSoon());
    }

    IEnumerator<Wait> StopSoon()
    {
        yield return Wait.Seconds(1.5);
        Dog_Sound?.Stop();
    }
}
