/*
 * Checks the sounds ClipSynth generates by measuring their samples, with no device or world
 * involved. Two name lists feed the theories, and Make turns each name into a newly generated
 * clip, so failures show a readable name. Peak, Rms and UpwardCrossings reduce a sample array to
 * loudness or pitch figures, which are held against tolerances. One-shots have to start and end
 * near zero, while loops have to join end to start at full strength.
 */
using Quadform.Platform.Audio;

namespace Quadform.Platform.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// A name added here or to Loops also needs a case in Make, which throws on names it does not
    /// know.
    /// </summary>
    public static TheoryData<string> OneShots => new() { "click", "coin", "win", "lose", "shot", "explosion", "hit", "footstep", "whoosh" };
    public static TheoryData<string> Loops => new() { "engine", "engine-odd", "wind", "hum", "hum-odd" };

    static AudioClip Make(string name) => name switch
    {
        "click" => ClipSynth.UiClick(),
        "coin" => ClipSynth.Coin(),
        "win" => ClipSynth.WinJingle(),
        "lose" => ClipSynth.LoseJingle(),
        "shot" => ClipSynth.Shot(),
        "explosion" => ClipSynth.Explosion(),
        "hit" => ClipSynth.Hit(),
        "footstep" => ClipSynth.Footstep(),
        "whoosh" => ClipSynth.Whoosh(),
        "engine" => ClipSynth.EngineLoop(),
        // rates and lengths whose cycles do not fit the loop unless rounded
        "engine-odd" => ClipSynth.EngineLoop(47.3f, 0.731f, seed: 3),
        "wind" => ClipSynth.WindLoop(),
        "hum" => ClipSynth.HumLoop(),
        "hum-odd" => ClipSynth.HumLoop(50.7f, 1.37f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Largest absolute sample, or 0 for an empty array, so a clip without samples fails the
    /// audibility bound.
    /// </summary>
    static float Peak(float[] s) { float p = 0; foreach (var v in s) p = MathF.Max(p, MathF.Abs(v)); return p; }

    [Theory]
    [MemberData(nameof(OneShots))]
    [MemberData(nameof(Loops))]
    public void Every_sound_is_audible_finite_and_within_full_scale(string name)
    {
        var c = Make(name);
        Assert.Equal(AudioClip.DefaultSampleRate, c.sampleRate);
        Assert.True(c.length > 0.01f && c.length < 5f, $"{name}: {c.length} s");
        // Checked ahead of the peak, so a NaN or infinite sample is reported as such and not as a
        // puzzling peak value.
        Assert.All(c.samples, v => Assert.True(float.IsFinite(v)));
        float peak = Peak(c.samples);
        Assert.InRange(peak, 0.1f, 1f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_fade_in_and_out_so_they_do_not_click(string name)
    {
        var s = Make(name).samples;
        // Playback jumps from silence to the first sample and from the last back to silence; a
        // step under one percent of full scale keeps both jumps small.
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_wrap_without_a_jump_and_without_a_fade(string name)
    {
        var s = Make(name).samples;
        int n = s.Length;
        double sumStep = 0;
        for (int i = 1; i < n; i++) sumStep += MathF.Abs(s[i] - s[i - 1]);
        // Average change between neighbouring samples over the whole loop, the yardstick for what
        // a normal step is.
        float meanStep = (float)(sumStep / (n - 1));
        // The steps just before and after the wrap show how fast the sound moves there.
        float localMax = 0;
        // Takes the largest of the 199 steps at each end of the loop, so the clip needs at least
        // 200 samples.
        for (int i = 1; i < 200; i++)
            localMax = MathF.Max(localMax, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[n - i] - s[n - i - 1])));
        // When the loop repeats, the last sample is followed by the first, so this is the step
        // heard at the seam.
        float wrap = MathF.Abs(s[0] - s[n - 1]);
        // Both limits are needed: the nearby maximum allows for a sound that moves fast at its
        // ends, and the mean stops a very steep stretch there from excusing a large jump.
        Assert.True(wrap <= 1.5f * localMax && wrap <= 4 * meanStep, $"{name}: wrap step {wrap}, mean {meanStep}, nearby max {localMax}");

        // A loop that faded to silence at its ends would be "seamless" but pump audibly.
        int edge = n / 40;
        // Each end covers a fortieth of the loop and must keep over 30 percent of the overall
        // level.
        Assert.True(Rms(s, 0, edge) > 0.3f * Rms(s, 0, n), $"{name} fades in");
        Assert.True(Rms(s, n - edge, edge) > 0.3f * Rms(s, 0, n), $"{name} fades out");
    }

    /// <summary>
    /// Root mean square of count samples beginning at from. The range must lie inside the array,
    /// and count must be above zero to avoid dividing by zero.
    /// </summary>
    static float Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / count);
    }

    [Fact]
    public void Same_seed_gives_the_same_samples_and_another_seed_differs()
    {
        // Arrays are compared sample by sample, so two separate calls with one seed must agree
        // exactly.
        Assert.Equal(ClipSynth.Explosion(5).samples, ClipSynth.Explosion(5).samples);
        Assert.Equal(ClipSynth.WindLoop(seed: 2).samples, ClipSynth.WindLoop(seed: 2).samples);
        Assert.NotEqual(ClipSynth.Explosion(5).samples, ClipSynth.Explosion(6).samples);
        Assert.NotEqual(ClipSynth.Footstep(1).samples, ClipSynth.Footstep(2).samples);
    }

    [Fact]
    public void Lengths_follow_the_requested_durations()
    {
        // 0.25 s at 44100 samples per second makes 11025.
        Assert.Equal(11025, ClipSynth.Tone(Waveform.Square, 440, 0.25f).samples.Length);
        Assert.Equal(0.25f, ClipSynth.Noise(NoiseColor.Pink, 0.25f).length, 3);
        // Lengths add up: 0.1 + 0.2 + 0.3 = 0.6 s. The first key fills 4410 samples and the rest
        // the next 8820, up to 13230. The silence check reads 4420 to 13220, leaving 10 samples of
        // slack at each side.
        var melody = ClipSynth.Melody("m", Waveform.Sine, 0.5f, Note.Key(60, 0.1f), Note.Rest(0.2f), Note.Key(64, 0.3f));
        Assert.Equal(0.6f, melody.length, 3);
        // the rest is silent
        Assert.All(melody.samples.AsSpan(4410 + 10, 8800).ToArray(), v => Assert.Equal(0f, v));
        // Mixed clips start together, so the longest one sets the length.
        var mix = ClipSynth.Mix("m", ClipSynth.Tone(Waveform.Sine, 200, 0.1f), ClipSynth.Tone(Waveform.Sine, 300, 0.4f));
        Assert.Equal(0.4f, mix.length, 3);
        // A negative or NaN duration yields an empty clip instead of an exception or a bad array
        // size.
        Assert.Empty(ClipSynth.Tone(Waveform.Sine, 440, -1f).samples);
        Assert.Empty(ClipSynth.Tone(Waveform.Sine, 440, float.NaN).samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Tones_have_the_requested_pitch(Waveform wave)
    {
        var s = ClipSynth.Tone(wave, 440, 1f, 0, 0).samples;
        // Each cycle rises through zero once, so one second at 440 Hz gives about 440 crossings;
        // the margin covers the cut at the ends.
        Assert.InRange(UpwardCrossings(s, 0, s.Length), 438, 442);
    }

    [Fact]
    public void Sweeps_glide_from_the_start_to_the_end_frequency()
    {
        var s = ClipSynth.Sweep(Waveform.Sine, 200, 800, 2f, 0, 0).samples;
        int tenth = s.Length / 10;
        // exponential glide: about 200 Hz·(4^0.05) over the first tenth, 800 Hz·(4^-0.05) over the last
        Assert.InRange(UpwardCrossings(s, 0, tenth) / 0.2f, 195, 225);
        // A tenth of the 2 s sweep lasts 0.2 s, so one crossing more or less shifts the result by
        // 5 Hz. The expected averages are near 214 Hz and 746 Hz.
        Assert.InRange(UpwardCrossings(s, s.Length - tenth, tenth) / 0.2f, 715, 805);
    }

    static int UpwardCrossings(float[] s, int from, int count)
    {
        int c = 0;
        // Counting only the change from zero or below to above zero means a sample of exactly 0
        // does not count a crossing twice.
        for (int i = from + 1; i < from + count; i++) if (s[i - 1] <= 0 && s[i] > 0) c++;
        return c;
    }

    [Fact]
    public void Amplitudes_are_kept_within_full_scale()
    {
        Assert.InRange(Peak(ClipSynth.Noise(NoiseColor.White, 0.2f, amplitude: 0.3f).samples), 0.25f, 0.3f);
        Assert.True(Peak(ClipSynth.Tone(Waveform.Square, 100, 0.2f, amplitude: 5f).samples) <= 1f);
        var loud = ClipSynth.Tone(Waveform.Square, 100, 0.2f, amplitude: 0.9f);
        // Three tones of amplitude 0.9 would add up to 2.7, so the mix has to bring the sum back
        // within full scale.
        Assert.True(Peak(ClipSynth.Mix("sum", loud, loud, loud).samples) <= 1f);
        // Clips with different sample rates cannot be added sample by sample, so Mix refuses them.
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("x", loud, new AudioClip("other", new float[10], 22050)));
    }

    [Fact]
    public void Key_numbers_map_to_equal_tempered_pitches()
    {
        // Twelve keys double the frequency: 69 is 440 Hz and 81 is 880 Hz. Key 60 lies nine keys
        // lower, at 440 · 2^(-9/12) = 261.626 Hz.
        Assert.Equal(440f, Note.Hz(69), 3);
        Assert.Equal(880f, Note.Hz(81), 2);
        Assert.Equal(261.626f, Note.Hz(60), 2);
    }
}
