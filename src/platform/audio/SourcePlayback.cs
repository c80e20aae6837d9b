using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>
/// What one audio source has on the device: a reserved voice for its main clip, a loop stream for a
/// looping main clip, and tickets for the one-shots it started. Made only when a device is open.
/// </summary>
internal sealed class SourcePlayback
{
    readonly OneShotTicket[] oneShots = new OneShotTicket[8];
    int nextTicket;
    ClipSound? mainSound;
    ClipVoice? mainVoice;
    Music stream;
    AudioClip? streamClip;
    bool streamLoaded, streamPlaying;
    float appliedVolume = -1f, appliedPitch = -1f;
    internal bool released;

    internal SourcePlayback() => AudioDevice.Track(this);

    /// <summary>Whether the device reports the main clip as playing (for tests and tools).</summary>
    internal bool MainSounding => mainVoice?.Playing == true || (streamPlaying && Raylib.IsMusicStreamPlaying(stream));

    internal void PlayMain(AudioClip clip, bool loop, float volume, float pitch)
    {
        StopMain();
        if (loop)
        {
            if (!EnsureStream(clip)) return;
            Raylib.StopMusicStream(stream); // rewinds
            Raylib.SetMusicVolume(stream, volume);
            Raylib.SetMusicPitch(stream, pitch);
            Raylib.PlayMusicStream(stream);
            Raylib.UpdateMusicStream(stream);
            streamPlaying = true;
        }
        else
        {
            var cs = ClipSound.Of(clip);
            if (cs == null) return;
            if (cs != mainSound)
            {
                if (mainVoice != null) mainSound!.Unreserve(mainVoice);
                mainSound = cs;
                mainVoice = cs.Reserve();
            }
            mainVoice?.Play(volume, pitch);
        }
        appliedVolume = volume;
        appliedPitch = pitch;
    }

    internal void StopMain()
    {
        mainVoice?.Stop();
        if (streamPlaying)
        {
            Raylib.StopMusicStream(stream);
            streamPlaying = false;
        }
    }

    internal void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        var v = ClipSound.Of(clip)?.TakeOneShot();
        if (v == null) return;
        v.Play(volume, pitch);
        oneShots[nextTicket] = new OneShotTicket(v, v.serial);
        nextTicket = (nextTicket + 1) % oneShots.Length;
    }

    internal void StopOneShots()
    {
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i].StillPlaying) oneShots[i].voice!.Stop();
            oneShots[i] = default;
        }
    }

    /// <summary>Per frame: keeps the loop stream fed and follows volume and pitch changes.</summary>
    internal void Update(float volume, float pitch)
    {
        if (streamPlaying) Raylib.UpdateMusicStream(stream);
        if (volume == appliedVolume && pitch == appliedPitch) return;
        appliedVolume = volume;
        appliedPitch = pitch;
        mainVoice?.Apply(volume, pitch);
        if (streamLoaded)
        {
            Raylib.SetMusicVolume(stream, volume);
            Raylib.SetMusicPitch(stream, pitch);
        }
    }

    bool EnsureStream(AudioClip clip)
    {
        if (streamLoaded && streamClip == clip) return true;
        UnloadStream();
        var cs = ClipSound.Of(clip);
        if (cs == null || !cs.MakeLoopStream(out stream)) return false;
        streamLoaded = true;
        streamClip = clip;
        return true;
    }

    void UnloadStream()
    {
        if (!streamLoaded) return;
        if (streamPlaying) Raylib.StopMusicStream(stream);
        Raylib.UnloadMusicStream(stream);
        stream = default;
        streamLoaded = streamPlaying = false;
        streamClip = null;
    }

    /// <summary>Stops and frees everything; the source makes a new one if it plays again.</summary>
    internal void Release()
    {
        if (released) return;
        released = true;
        StopMain();
        StopOneShots();
        UnloadStream();
        if (mainVoice != null) mainSound!.Unreserve(mainVoice);
        mainVoice = null;
        mainSound = null;
        AudioDevice.Untrack(this);
    }
}
