using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>One playback slot of a clip on the device: a sound alias sharing the clip's samples.</summary>
internal sealed class ClipVoice
{
    static long playCounter;

    internal readonly Sound alias;
    /// <summary>A main-clip voice currently held by a source.</summary>
    internal bool reserved;
    /// <summary>Bumped on every play, so a source can tell whether the voice still plays its sound.</summary>
    internal int serial;
    internal long startedAt;

    internal ClipVoice(Sound alias) => this.alias = alias;

    internal bool Playing => Raylib.IsSoundPlaying(alias);

    internal void Play(float volume, float pitch)
    {
        Raylib.StopSound(alias);
        Apply(volume, pitch);
        Raylib.PlaySound(alias);
        serial++;
        startedAt = ++playCounter;
    }

    internal void Apply(float volume, float pitch)
    {
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
    }

    internal void Stop() => Raylib.StopSound(alias);
}
