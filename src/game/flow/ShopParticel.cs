using Quadform.Platform.Audio;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Sounds a short cue when the character screen opens and at every step to another character.</summary>
public sealed class ShopParticel : Component
{
    /// <summary>A cue is pending.</summary>
    public static bool particel_play;

    public AudioSource? Dog_Sound;

    protected override void OnStart() => particel_play = true;

    protected override void OnFixedStep()
    {
        if (!particel_play) return;
        StartRoutine(Cue());
        particel_play = false;
    }

    IEnumerator<Wait> Cue()
    {
        Dog_Sound?.Play();
        yield return Wait.Seconds(1.5);
        Dog_Sound?.Stop();
    }
}
