using static Quadform.Platform.Audio.SynthMath;

namespace Quadform.Platform.Audio;

/// <summary>
/// Sounds made in code, so the game ships no sound files. Every clip is 44.1 kHz mono, peaks within
/// -1..1, and is the same on every run (noise comes from a seed). One-shot sounds fade in and out so
/// they never click; the loops wrap seamlessly. Make a clip once and keep it: each call synthesizes anew.
/// </summary>
public static class ClipSynth
{
    // ---- building blocks ----

    /// <summary>A steady tone. Attack and decay are the fade-in and fade-out times in seconds.</summary>
    public static AudioClip Tone(Waveform wave, float frequency, float seconds, float attack = 0.005f, float decay = 0.05f,
        float amplitude = 0.8f, string name = "tone") =>
        Sweep(wave, frequency, frequency, seconds, attack, decay, amplitude, name);

    /// <summary>A tone gliding exponentially from one frequency to another.</summary>
    public static AudioClip Sweep(Waveform wave, float fromHz, float toHz, float seconds, float attack = 0.005f,
        float decay = 0.05f, float amplitude = 0.8f, string name = "sweep")
    {
        int n = SampleCount(seconds);
        var s = new float[n];
        Oscillate(s, wave, fromHz, toHz, attack, decay, Amplitude(amplitude));
        return new AudioClip(name, s);
    }

    /// <summary>A noise burst, optionally low-passed with a cutoff that glides from cutoffHz to cutoffEndHz.</summary>
    public static AudioClip Noise(NoiseColor color, float seconds, float attack = 0.002f, float decay = 0.1f,
        float amplitude = 0.8f, float cutoffHz = 0, float cutoffEndHz = 0, int seed = 1, string name = "noise")
    {
        int n = SampleCount(seconds);
        var s = new float[n];
        FillWhite(s, seed);
        if (color == NoiseColor.Pink) Pinken(s, false);
        LowPass(s, cutoffHz, cutoffEndHz, false);
        NormalizeTo(s, Amplitude(amplitude));
        var (a, d) = EnvelopeSamples(n, attack, decay);
        for (int i = 0; i < n; i++) s[i] *= Envelope(i, n, a, d);
        return new AudioClip(name, s);
    }

    /// <summary>A short tick: a quickly fading high sine with a touch of noise for the edge.</summary>
    public static AudioClip Click(float frequency = 2200f, float seconds = 0.02f, float amplitude = 0.6f, string name = "click")
    {
        amplitude = Amplitude(amplitude);
        return Mix(name,
            Tone(Waveform.Sine, frequency, seconds, 0.0005f, seconds, amplitude),
            Noise(NoiseColor.White, MathF.Min(0.004f, seconds), 0.0003f, 0.0037f, amplitude * 0.5f, seed: 2));
    }

    /// <summary>Notes one after another, each with a quick attack and a long ring-out.</summary>
    public static AudioClip Melody(string name, Waveform wave, float amplitude, params ReadOnlySpan<Note> notes)
    {
        int total = 0;
        foreach (var note in notes) total += SampleCount(note.seconds);
        var s = new float[total];
        int at = 0;
        amplitude = Amplitude(amplitude);
        foreach (var note in notes)
        {
            int n = SampleCount(note.seconds);
            if (note.frequency > 0)
                Oscillate(s.AsSpan(at, n), wave, note.frequency, note.frequency, 0.004f, note.seconds * 0.7f, amplitude);
            at += n;
        }
        return new AudioClip(name, s);
    }

    /// <summary>Sums clips from their starts; scaled down only if the sum would clip.</summary>
    public static AudioClip Mix(string name, params ReadOnlySpan<AudioClip> parts)
    {
        int n = 0, rate = AudioClip.DefaultSampleRate;
        for (int k = 0; k < parts.Length; k++)
        {
            n = Math.Max(n, parts[k].samples.Length);
            if (k == 0) rate = parts[k].sampleRate;
            else if (parts[k].sampleRate != rate) throw new ArgumentException("clips to mix must share one sample rate", nameof(parts));
        }
        var s = new float[n];
        foreach (var p in parts)
            for (int i = 0; i < p.samples.Length; i++) s[i] += p.samples[i];
        if (Peak(s) > 1f) NormalizeTo(s, 0.98f);
        return new AudioClip(name, s, rate);
    }

    // ---- loops ----

    /// <summary>A combustion drone: harmonics of the firing rate pulsing at half of it, over filtered rumble.
    /// The firing rate is rounded so whole cycles fit the loop; change speed with the source's pitch.</summary>
    public static AudioClip EngineLoop(float baseHz = 45f, float seconds = 1f, float amplitude = 0.7f, int seed = 7,
        string name = "engine loop")
    {
        int n = Math.Max(1, SampleCount(seconds));
        var s = new float[n];
        FillWhite(s, seed);
        LowPass(s, 400f, 400f, true);
        NormalizeTo(s, 1f);
        int cycles = LoopCycles(baseHz, seconds, 2);
        for (int i = 0; i < n; i++)
        {
            double phi = (double)i * cycles / n;
            float tone = Harmonic(phi, 1) + 0.5f * Harmonic(phi, 2) + 0.33f * Harmonic(phi, 3) + 0.2f * Harmonic(phi, 4);
            float pulse = 0.7f + 0.3f * Harmonic(phi * 0.5, 1);
            s[i] = tone * pulse + 0.35f * s[i] * (0.6f + 0.4f * Harmonic(phi, 1));
        }
        NormalizeTo(s, Amplitude(amplitude));
        return new AudioClip(name, s);
    }

    /// <summary>Soft wind: low-passed pink noise swelling in slow gusts.</summary>
    public static AudioClip WindLoop(float seconds = 4f, float amplitude = 0.6f, int seed = 11, string name = "wind loop")
    {
        int n = Math.Max(1, SampleCount(seconds));
        var s = new float[n];
        FillWhite(s, seed);
        Pinken(s, true);
        LowPass(s, 350f, 350f, true);
        NormalizeTo(s, 1f);
        int gusts = LoopCycles(0.3f, seconds), slow = LoopCycles(0.11f, seconds);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            s[i] *= 0.55f + 0.3f * Harmonic(t * gusts, 1) + 0.15f * Harmonic(t * slow, 1);
        }
        NormalizeTo(s, Amplitude(amplitude));
        return new AudioClip(name, s);
    }

    /// <summary>An electric hum: a mains-like tone with its overtones, beating slowly, with faint hiss.</summary>
    public static AudioClip HumLoop(float hz = 60f, float seconds = 2f, float amplitude = 0.5f, int seed = 3,
        string name = "hum loop")
    {
        int n = Math.Max(1, SampleCount(seconds));
        var s = new float[n];
        FillWhite(s, seed);
        Pinken(s, true);
        LowPass(s, 200f, 200f, true);
        NormalizeTo(s, 1f);
        int cycles = LoopCycles(hz, seconds), beats = LoopCycles(0.5f, seconds);
        for (int i = 0; i < n; i++)
        {
            double phi = (double)i * cycles / n;
            float tone = Harmonic(phi, 1) + 0.5f * Harmonic(phi, 2) + 0.25f * Harmonic(phi, 3);
            s[i] = tone * (0.85f + 0.15f * Harmonic((double)i * beats / n, 1)) + 0.1f * s[i];
        }
        NormalizeTo(s, Amplitude(amplitude));
        return new AudioClip(name, s);
    }

    // ---- the game's sounds ----

    public static AudioClip UiClick() => Click(name: "ui click");

    public static AudioClip Coin() =>
        Melody("coin", Waveform.Square, 0.35f, Note.Key(83, 0.07f), Note.Key(88, 0.3f));

    public static AudioClip WinJingle() => Mix("win jingle",
        Melody("", Waveform.Triangle, 0.6f, Note.Key(72, 0.12f), Note.Key(76, 0.12f), Note.Key(79, 0.12f), Note.Key(84, 0.5f)),
        Melody("", Waveform.Square, 0.15f, Note.Key(60, 0.12f), Note.Key(64, 0.12f), Note.Key(67, 0.12f), Note.Key(72, 0.5f)));

    public static AudioClip LoseJingle() =>
        Melody("lose jingle", Waveform.Triangle, 0.6f, Note.Key(67, 0.22f), Note.Key(66, 0.22f), Note.Key(65, 0.22f), Note.Key(64, 0.7f));

    public static AudioClip Shot() => Mix("shot",
        Sweep(Waveform.Square, 1200f, 150f, 0.16f, 0.001f, 0.14f, 0.45f),
        Noise(NoiseColor.White, 0.1f, 0.001f, 0.09f, 0.45f, 6000f, 1500f, seed: 5));

    public static AudioClip Explosion(int seed = 1) => Mix("explosion",
        Noise(NoiseColor.Pink, 1.4f, 0.003f, 1.35f, 0.8f, 2500f, 200f, seed),
        Sweep(Waveform.Sine, 90f, 30f, 1.2f, 0.005f, 1.1f, 0.6f));

    public static AudioClip Hit() => Mix("hit",
        Sweep(Waveform.Sine, 220f, 70f, 0.14f, 0.001f, 0.12f, 0.7f),
        Noise(NoiseColor.White, 0.05f, 0.0005f, 0.045f, 0.4f, 3000f, seed: 9));

    public static AudioClip Footstep(int seed = 1) => Mix("footstep",
        Noise(NoiseColor.Pink, 0.09f, 0.002f, 0.08f, 0.6f, 900f, 300f, seed),
        Sweep(Waveform.Sine, 120f, 60f, 0.07f, 0.002f, 0.06f, 0.35f));

    /// <summary>Air rushing past: noise that swells and brightens, then fades.</summary>
    public static AudioClip Whoosh(float seconds = 0.45f) =>
        Noise(NoiseColor.Pink, seconds, seconds * 0.45f, seconds * 0.55f, 0.7f, 400f, 2500f, seed: 4, name: "whoosh");

    // ---- helpers ----

    static float Harmonic(double phase, int k) => MathF.Sin((float)(2.0 * Math.PI * (phase * k - Math.Floor(phase * k))));

    static void Oscillate(Span<float> s, Waveform wave, float fromHz, float toHz, float attack, float decay, float amplitude)
    {
        int n = s.Length;
        if (!(fromHz > 0) || !float.IsFinite(fromHz)) fromHz = 0;
        if (!(toHz > 0) || !float.IsFinite(toHz)) toHz = fromHz;
        var (a, d) = EnvelopeSamples(n, attack, decay);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            s[i] = amplitude * Envelope(i, n, a, d) * Wave(wave, phase);
            float t = n > 1 ? i / (float)(n - 1) : 0f;
            float hz = fromHz == toHz || fromHz == 0 ? fromHz : fromHz * MathF.Pow(toHz / fromHz, t);
            phase += hz / Rate;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
    }
}
