using Quadform.Platform.Core;

namespace Quadform.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>), which may loop, and any number
/// of overlapping one-shots. Playing is timed on unscaled time whether or not a device is open, so
/// logic that waits on <see cref="isPlaying"/> behaves the same in silent and headless runs.
/// Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f, MaxPitch = 8f;

    public AudioClip? clip;
    /// <summary>Read when <see cref="Play"/> is called.</summary>
    public bool loop;
    /// <summary>Play the clip when the source starts, and again each time it is re-enabled.</summary>
    public bool playOnStart;

    float vol = 1f, pit = 1f;

    /// <summary>0..1; other values are clamped (not-a-number is silence).</summary>
    public float volume
    {
        get => vol;
        set => vol = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 is an octave up and half as long. Clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float pitch
    {
        get => pit;
        set => pit = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    AudioClip? mainClip;
    bool mainOn, mainLoops, startedOnce;
    double mainEnd, oneShotsEnd;
    SourcePlayback? playback;

    /// <summary>True while the main clip plays (a loop until stopped) or a one-shot of this source sounds.
    /// Durations follow the pitch at the moment each play started.</summary>
    public bool isPlaying
    {
        get
        {
            double now = Time.unscaledTime;
            return (mainOn && (mainLoops || now < mainEnd)) || now < oneShotsEnd;
        }
    }

    /// <summary>The clip the main voice last started, if it is still playing.</summary>
    public AudioClip? playingClip => mainOn && (mainLoops || Time.unscaledTime < mainEnd) ? mainClip : null;

    /// <summary>(Re)starts the main clip from its beginning; one-shots go on. Does nothing while the source is disabled.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        var c = clip;
        if (c == null || c.samples.Length == 0)
        {
            StopMain();
            return;
        }
        mainClip = c;
        mainOn = true;
        mainLoops = loop;
        mainEnd = Time.unscaledTime + c.length / pit;
        if (AudioDevice.Available) Playback().PlayMain(c, mainLoops, vol, pit);
    }

    /// <summary>Plays a clip over whatever else this source plays, at volume × volumeScale (0..1).</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || oneShot.samples.Length == 0 || !isActiveAndEnabled) return;
        double end = Time.unscaledTime + oneShot.length / pit;
        if (end > oneShotsEnd) oneShotsEnd = end;
        if (!AudioDevice.Available) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        Playback().PlayOneShot(oneShot, vol * scale, pit);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        oneShotsEnd = 0;
        if (playback is { released: false }) playback.StopOneShots();
    }

    void StopMain()
    {
        mainOn = false;
        mainClip = null;
        if (playback is { released: false }) playback.StopMain();
    }

    /// <summary>Whether the device itself reports the main clip playing; false without a device.</summary>
    internal bool DeviceSounding => AudioDevice.Available && playback is { released: false } && playback.MainSounding;

    SourcePlayback Playback()
    {
        if (playback == null || playback.released) playback = new SourcePlayback();
        return playback;
    }

    protected internal override void OnStart()
    {
        startedOnce = true;
        if (playOnStart) Play();
    }

    protected internal override void OnEnabled()
    {
        if (startedOnce && playOnStart) Play();
    }

    protected internal override void OnFrame()
    {
        if (playback is { released: false } && AudioDevice.Available) playback.Update(vol, pit);
    }

    protected internal override void OnDisabled() => Stop();

    // A copy handed out again sounds when it starts again, as a new one does.
    protected internal override void OnReused() => startedOnce = false;

    protected internal override void OnDestroyed()
    {
        Stop();
        playback?.Release();
        playback = null;
    }

    // A copy starts silent with its own device state.
    protected internal override void AfterCopy(CopyMap map)
    {
        playback = null;
        mainClip = null;
        mainOn = startedOnce = false;
        mainEnd = oneShotsEnd = 0;
    }
}
