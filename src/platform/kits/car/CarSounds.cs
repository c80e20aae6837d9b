using Quadform.Platform.Audio;

namespace Quadform.Platform.Kits.Car;

/// <summary>Sounds the cars share, made once.</summary>
internal static class CarSounds
{
    static AudioClip? engineLoop;

    public static AudioClip EngineLoop => engineLoop ??= ClipSynth.EngineLoop();
}
