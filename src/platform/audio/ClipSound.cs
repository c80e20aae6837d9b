using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>
/// A clip's life on the device: its samples as a sound and a pool of voices (aliases of that sound)
/// so one clip can overlap itself. The pool grows to a small size and is then reused.
/// </summary>
internal sealed unsafe class ClipSound
{
    /// <summary>One-shot voices per clip; past this the oldest one-shot is cut for the new one.</summary>
    internal const int MaxOneShotVoices = 6;

    readonly AudioClip clip;
    readonly WavImage wav;
    Sound baseSound;
    readonly List<ClipVoice> voices = new(4);
    bool released;

    ClipSound(AudioClip clip, WavImage wav, Sound baseSound)
    {
        this.clip = clip;
        this.wav = wav;
        this.baseSound = baseSound;
    }

    /// <summary>The clip's device copy, made on first use; null without a device or when it cannot load.</summary>
    internal static ClipSound? Of(AudioClip clip)
    {
        if (!AudioDevice.Available) return null;
        if (clip.sound != null) return clip.sound;
        if (clip.loadFailed || clip.samples.Length == 0) return null;
        var wav = new WavImage(clip.samples, clip.sampleRate);
        var wave = new Wave
        {
            SampleCount = (uint)wav.frames,
            SampleRate = (uint)clip.sampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = wav.Pcm,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            wav.Free();
            clip.loadFailed = true;
            Log.Warn($"audio clip '{clip.name}' could not be loaded on the device; it stays silent");
            return null;
        }
        var cs = new ClipSound(clip, wav, sound);
        clip.sound = cs;
        AudioDevice.Track(cs);
        return cs;
    }

    /// <summary>An idle one-shot voice, a new one while the pool is small, else the oldest playing one.</summary>
    internal ClipVoice? TakeOneShot()
    {
        ClipVoice? oldest = null;
        int oneShotVoices = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.reserved) continue;
            oneShotVoices++;
            if (!v.Playing) return v;
            if (oldest == null || v.startedAt < oldest.startedAt) oldest = v;
        }
        if (oneShotVoices < MaxOneShotVoices) return NewVoice() ?? oldest;
        return oldest;
    }

    /// <summary>A voice kept for one source's main clip until it is handed back.</summary>
    internal ClipVoice? Reserve()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.reserved && !v.Playing) { v.reserved = true; return v; }
        }
        var made = NewVoice();
        if (made != null) made.reserved = true;
        return made;
    }

    internal void Unreserve(ClipVoice v)
    {
        if (released) return;
        v.Stop();
        v.reserved = false;
    }

    /// <summary>A looping stream decoding from the clip's samples; seamless at the wrap.</summary>
    internal bool MakeLoopStream(out Music music)
    {
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.data, wav.byteCount);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warn($"audio clip '{clip.name}' could not be streamed as a loop; it stays silent");
            return false;
        }
        music.Looping = true;
        return true;
    }

    internal int VoiceCount => voices.Count;

    ClipVoice? NewVoice()
    {
        var alias = Raylib.LoadSoundAlias(baseSound);
        if (!Raylib.IsSoundValid(alias)) return null;
        var v = new ClipVoice(alias);
        voices.Add(v);
        return v;
    }

    /// <summary>Frees the device copy; streams made from it must be gone already.</summary>
    internal void Release()
    {
        if (released) return;
        released = true;
        for (int i = 0; i < voices.Count; i++) Raylib.UnloadSoundAlias(voices[i].alias);
        voices.Clear();
        Raylib.UnloadSound(baseSound);
        baseSound = default;
        wav.Free();
        if (clip.sound == this) clip.sound = null;
    }
}
