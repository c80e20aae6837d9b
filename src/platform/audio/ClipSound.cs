using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>
/// A clip's life on the device: its samples as a WAV image (loop streams decode from it), a sound,
/// a fixed pool of one-shot voices (aliases of that sound) so the clip can overlap itself, and one
/// voice per source that plays it as its main clip.
/// </summary>
internal sealed unsafe class ClipSound
{
    /// <summary>One-shot voices per clip; past this the oldest one-shot is cut for the new one.</summary>
    internal const int MaxOneShotVoices = 6;

    readonly AudioClip clip;
    readonly WavImage wav;
    Sound baseSound;
    readonly List<ClipVoice> oneShotVoices = new(MaxOneShotVoices);
    readonly List<ClipVoice> mainVoices = new(2);
    bool soundLoaded, released;

    ClipSound(AudioClip clip, WavImage wav)
    {
        this.clip = clip;
        this.wav = wav;
    }

    /// <summary>The clip's device copy, made on first use; null without a device or when it cannot load.</summary>
    internal static ClipSound? Of(AudioClip clip)
    {
        if (!AudioDevice.Available) return null;
        if (clip.sound != null) return clip.sound;
        if (clip.loadFailed || clip.samples.Length == 0) return null;
        var cs = new ClipSound(clip, new WavImage(clip.samples, clip.sampleRate));
        clip.sound = cs;
        AudioDevice.Track(cs);
        return cs;
    }

    /// <summary>The sound and its whole one-shot pool, made together on first need so later plays allocate nothing.</summary>
    bool EnsureVoices()
    {
        if (soundLoaded) return true;
        if (clip.loadFailed || released) return false;
        var wave = new Wave
        {
            SampleCount = (uint)wav.frames,
            SampleRate = (uint)clip.sampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = wav.Pcm,
        };
        baseSound = Raylib.LoadSoundFromWave(wave);
        if (!Raylib.IsSoundValid(baseSound))
        {
            clip.loadFailed = true;
            Log.Warn($"audio clip '{clip.name}' could not be loaded on the device; it stays silent");
            return false;
        }
        soundLoaded = true;
        for (int i = 0; i < MaxOneShotVoices; i++)
            if (NewVoice() is { } v) oneShotVoices.Add(v);
        return true;
    }

    /// <summary>An idle one-shot voice, else the one that started longest ago.</summary>
    internal ClipVoice? TakeOneShot()
    {
        if (!EnsureVoices()) return null;
        ClipVoice? oldest = null;
        for (int i = 0; i < oneShotVoices.Count; i++)
        {
            var v = oneShotVoices[i];
            if (!v.Playing) return v;
            if (oldest == null || v.startedAt < oldest.startedAt) oldest = v;
        }
        return oldest;
    }

    /// <summary>A voice kept for one source's main clip until it is handed back.</summary>
    internal ClipVoice? Reserve()
    {
        if (!EnsureVoices()) return null;
        for (int i = 0; i < mainVoices.Count; i++)
            if (!mainVoices[i].reserved) { mainVoices[i].reserved = true; return mainVoices[i]; }
        var made = NewVoice();
        if (made == null) return null;
        made.reserved = true;
        mainVoices.Add(made);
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
        music = default;
        if (released) return false;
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

    internal int OneShotVoiceCount => oneShotVoices.Count;
    internal int MainVoiceCount => mainVoices.Count;

    ClipVoice? NewVoice()
    {
        var alias = Raylib.LoadSoundAlias(baseSound);
        if (!Raylib.IsSoundValid(alias)) return null;
        return new ClipVoice(alias);
    }

    /// <summary>Frees the device copy; streams made from it must be gone already.</summary>
    internal void Release()
    {
        if (released) return;
        released = true;
        for (int i = 0; i < oneShotVoices.Count; i++) Raylib.UnloadSoundAlias(oneShotVoices[i].alias);
        for (int i = 0; i < mainVoices.Count; i++) Raylib.UnloadSoundAlias(mainVoices[i].alias);
        oneShotVoices.Clear();
        mainVoices.Clear();
        if (soundLoaded) Raylib.UnloadSound(baseSound);
        baseSound = default;
        soundLoaded = false;
        wav.Free();
        if (clip.sound == this) clip.sound = null;
    }
}
