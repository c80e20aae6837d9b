/*
 * Checks how AudioSource times, stops and limits playback while no audio device is open, so a clip
 * ends only as simulated frames pass. xUnit builds the class anew for each test case, which gives
 * every case its own world and its own source. Tests assign a clip of zeros, call Play or
 * PlayOneShot, advance the world with Run and then read isPlaying and playingClip. AudioSettings
 * is static and outlives a test, so the tests that change it put it back in a finally block.
 */
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Audio;

/// <summary>Sources without a device: silent, but timed as if they played.</summary>
public class AudioSourceTests
{
    const float Dt = 1 / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so this world exists before the speaker
    /// object is made.
    /// </summary>
    readonly World world = new TestHost().world;
    readonly SceneObject obj;
    readonly AudioSource src;

    public AudioSourceTests()
    {
        // Precondition for the whole class: with an open device these tests would no longer cover
        // the silent path.
        Assert.False(AudioDevice.Available);
        obj = new SceneObject("speaker");
        src = obj.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Zeros are enough, since playing time comes from the sample count and not from what the
    /// samples hold. The cast drops a fraction of a sample.
    /// </summary>
    static AudioClip Silence(float seconds, string name = "clip") => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    void Run(float seconds)
    {
        // Rounds to whole frames, because 0.45 / Dt in floats may land just under 27 and a plain
        // cast would then lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) world.Frame(Dt);
    }

    /// <summary>
    /// A 0.5 s clip lasts 0.5 / pitch seconds: 0.5 s at pitch 1, 0.25 s at pitch 2 and 1 s at pitch
    /// 0.5. Each pair of times brackets that end by 0.05 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    public void Plays_for_the_clip_length_at_its_pitch(float pitch, float stillPlaying, float over)
    {
        src.clip = Silence(0.5f);
        src.pitch = pitch;
        src.Play();
        Assert.True(src.isPlaying);
        Assert.Same(src.clip, src.playingClip);
        Run(stillPlaying);
        Assert.True(src.isPlaying);
        // Runs just the remainder, as the clock has already advanced by stillPlaying.
        Run(over - stillPlaying);
        Assert.False(src.isPlaying);
        Assert.Null(src.playingClip);
    }

    [Fact]
    public void Timing_is_unscaled_so_paused_games_still_hear_the_end()
    {
        src.clip = Silence(0.5f);
        // Scaled time now stands still, so the 36 frames below can finish the clip only if the
        // source counts unscaled time.
        Time.timeScale = 0;
        src.Play();
        Run(0.6f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip()
    {
        src.clip = Silence(0.5f);
        src.Play();
        Run(0.4f);
        // Without a restart the clip would be over at 0.5 s, yet 0.8 s have passed at the next
        // check. Counted from here it ends between 0.4 and 0.6 s.
        src.Play();
        Run(0.4f);
        Assert.True(src.isPlaying);
        Run(0.2f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Loops_play_until_stopped()
    {
        src.clip = Silence(0.25f);
        src.loop = true;
        src.Play();
        // Twenty passes of the 0.25 s clip.
        Run(5f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Play_on_start_waits_for_the_first_frame_and_is_off_by_default()
    {
        var other = new SceneObject("quiet").AddComponent<AudioSource>();
        other.clip = Silence(1f);
        src.clip = Silence(1f);
        src.playOnStart = true;
        Assert.False(src.isPlaying);
        // Start callbacks run in the first frame, so playOnStart has no effect before it.
        world.Frame(Dt);
        Assert.True(src.isPlaying);
        Assert.False(other.isPlaying);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_while_disabled()
    {
        // Three starts with nothing to sound: no main clip, a null one-shot and a clip of zero
        // samples. None may throw or leave the source playing.
        src.Play();
        src.PlayOneShot(null);
        src.PlayOneShot(new AudioClip("empty", []));
        Assert.False(src.isPlaying);
        src.clip = Silence(1f);
        src.enabled = false;
        src.Play();
        src.PlayOneShot(src.clip);
        Assert.False(src.isPlaying);
    }

    public enum Silencer { Disable, Deactivate, DeactivateParent, Destroy, DestroyObject }

    [Theory]
    [InlineData(Silencer.Disable)]
    [InlineData(Silencer.Deactivate)]
    [InlineData(Silencer.DeactivateParent)]
    [InlineData(Silencer.Destroy)]
    [InlineData(Silencer.DestroyObject)]
    public void Disabling_or_destroying_stops_the_loop_and_the_one_shots(Silencer how)
    {
        var parent = new SceneObject("parent");
        // The parent is attached in every case, so that DeactivateParent can reach the source
        // through the hierarchy alone.
        obj.transform.SetParent(parent.transform, false);
        src.clip = Silence(0.5f);
        src.loop = true;
        src.Play();
        // At 3 s this one-shot far outlasts the two frames run here, so isPlaying would stay true
        // if only the loop were stopped.
        src.PlayOneShot(Silence(3f));
        world.Frame(Dt);
        switch (how)
        {
            case Silencer.Disable: src.enabled = false; break;
            case Silencer.Deactivate: obj.SetActive(false); break;
            case Silencer.DeactivateParent: parent.SetActive(false); break;
            case Silencer.Destroy: Component.Destroy(src); break;
            case Silencer.DestroyObject: Component.Destroy(obj); break;
        }
        // Destroy is carried out at the end of a frame, so the two destroy cases need this one
        // before the check.
        world.Frame(Dt);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Re_enabling_replays_only_play_on_start_sources()
    {
        src.clip = Silence(1f);
        src.playOnStart = true;
        var manual = new SceneObject("manual").AddComponent<AudioSource>();
        manual.clip = src.clip;
        // The first frame starts src by itself, while manual needs its own Play. Both are
        // therefore sounding when they are disabled.
        world.Frame(Dt);
        manual.Play();
        src.enabled = manual.enabled = false;
        src.enabled = manual.enabled = true;
        Assert.True(src.isPlaying);
        Assert.False(manual.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_without_disturbing_the_main_clip()
    {
        var main = Silence(1f, "main");
        src.clip = main;
        src.Play();
        // Main runs from 0 to 1 s and the blips from 0.3 to 0.5 s. The checks fall at 0.3, 0.7 and
        // 1.1 s, so the last one finds everything over.
        Run(0.3f);
        src.PlayOneShot(Silence(0.2f, "blip"));
        src.PlayOneShot(Silence(0.2f, "blip"));
        Assert.Same(main, src.playingClip);
        Run(0.4f); // one-shots over, main goes on from where it was
        Assert.Same(main, src.playingClip);
        Run(0.4f);
        Assert.False(src.isPlaying);

        // a one-shot that outlasts the main clip keeps the source sounding
        src.Play();
        src.PlayOneShot(Silence(1.5f, "long"));
        // At 1.2 s the 1 s main clip is done, hence the null playingClip, but the 1.5 s one-shot
        // keeps isPlaying true until the check at 1.6 s.
        Run(1.2f);
        Assert.Null(src.playingClip);
        Assert.True(src.isPlaying);
        Run(0.4f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_one_shot_does_not_end_a_loop_and_stop_ends_both()
    {
        src.clip = Silence(0.3f);
        src.loop = true;
        src.Play();
        src.PlayOneShot(Silence(2f));
        Run(1f);
        Assert.Same(src.clip, src.playingClip);
        src.Stop();
        Assert.False(src.isPlaying);
        // More frames after Stop would reveal a loop that starts itself again.
        Run(0.1f);
        Assert.False(src.isPlaying);
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp would hand it back unchanged; here it has to
    /// become silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_clamped(float set, float expected)
    {
        src.volume = set;
        Assert.Equal(expected, src.volume);
        AudioSettings.volume = set;
        try { Assert.Equal(expected, AudioSettings.volume); }
        finally { AudioSettings.volume = 1f; }
    }

    /// <summary>
    /// Zero and negative pitches rise to MinPitch, which keeps the playing time finite and
    /// positive. NaN becomes the neutral 1 and not a limit.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-3f, AudioSource.MinPitch)]
    [InlineData(100f, AudioSource.MaxPitch)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_is_clamped(float set, float expected)
    {
        src.pitch = set;
        Assert.Equal(expected, src.pitch);
    }

    [Fact]
    public void Muting_silences_the_effective_volume_only()
    {
        AudioSettings.volume = 0.6f;
        AudioSettings.muted = true;
        try
        {
            Assert.Equal(0f, AudioSettings.EffectiveVolume);
            // Muting must not overwrite the stored volume, or unmuting could not bring it back.
            Assert.Equal(0.6f, AudioSettings.volume);
        }
        finally { AudioSettings.muted = false; AudioSettings.volume = 1f; }
        Assert.Equal(1f, AudioSettings.EffectiveVolume);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent()
    {
        src.clip = Silence(1f);
        src.loop = true;
        src.volume = 0.3f;
        src.Play();
        // The copy takes over settings such as clip and volume but not the running playback, and
        // copying leaves the playing source undisturbed.
        var copy = Component.Copy(obj).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        Assert.Same(src.clip, copy.clip);
        Assert.Equal(0.3f, copy.volume);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        var clip = Silence(0.1f);
        var blip = Silence(0.05f);
        src.clip = clip;
        void Round()
        {
            src.Play();
            src.PlayOneShot(blip, 0.5f);
            _ = src.isPlaying;
            src.Stop();
        }
        // One unmeasured round first, so that one-time costs such as JIT compilation do not count
        // against the 200 measured rounds.
        Round();
        Assert.Equal(0, Allocations.LeastOfTwo(() => { for (int i = 0; i < 200; i++) Round(); }));
    }
}
