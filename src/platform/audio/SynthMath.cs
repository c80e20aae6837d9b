namespace Quadform.Platform.Audio;

/// <summary>Building blocks of the synthesizer: oscillators, envelopes, noise and filters.</summary>
internal static class SynthMath
{
    internal const int Rate = AudioClip.DefaultSampleRate;

    internal static int SampleCount(float seconds) =>
        float.IsFinite(seconds) && seconds > 0 ? (int)MathF.Round(Math.Min(seconds, 60f) * Rate) : 0;

    /// <summary>One cycle of the wave at phase 0..1; every shape starts at 0 going up.</summary>
    internal static float Wave(Waveform w, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return w switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f,
            Waveform.Saw => p < 0.5f ? 2f * p : 2f * p - 2f,
            _ => MathF.Sin(2f * MathF.PI * p),
        };
    }

    /// <summary>Linear rise over the attack, a squared fall over the last decay samples, so ends never click.</summary>
    internal static float Envelope(int i, int n, int attack, int decay)
    {
        float e = 1f;
        if (i < attack) e = i / (float)attack;
        int fromEnd = n - 1 - i;
        if (fromEnd < decay)
        {
            float x = fromEnd / (float)decay;
            e = MathF.Min(e, x * x);
        }
        return e;
    }

    /// <summary>Attack and decay in samples, shrunk together when they would not fit.</summary>
    internal static (int attack, int decay) EnvelopeSamples(int n, float attack, float decay)
    {
        int a = SampleCount(attack), d = SampleCount(decay);
        if (a + d > n && a + d > 0)
        {
            float k = n / (float)(a + d);
            a = (int)(a * k);
            d = n - a;
        }
        return (a, d);
    }

    internal static void FillWhite(Span<float> s, int seed)
    {
        uint state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
        for (int i = 0; i < s.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            s[i] = (state >> 8) * (2f / 16777216f) - 1f;
        }
    }

    /// <summary>Turns white noise into pink in place. Looping runs the filter once ahead so the wrap is continuous.</summary>
    internal static void Pinken(Span<float> s, bool looping)
    {
        float b0 = 0, b1 = 0, b2 = 0;
        if (looping)
            for (int i = 0; i < s.Length; i++) PinkStep(s[i], ref b0, ref b1, ref b2);
        for (int i = 0; i < s.Length; i++) s[i] = PinkStep(s[i], ref b0, ref b1, ref b2);
    }

    static float PinkStep(float w, ref float b0, ref float b1, ref float b2)
    {
        b0 = 0.99765f * b0 + w * 0.0990460f;
        b1 = 0.96300f * b1 + w * 0.2965164f;
        b2 = 0.57000f * b2 + w * 1.0526913f;
        return b0 + b1 + b2 + w * 0.1848f;
    }

    /// <summary>One-pole low pass whose cutoff glides exponentially from one value to another.</summary>
    internal static void LowPass(Span<float> s, float fromHz, float toHz, bool looping)
    {
        if (!(fromHz > 0)) return;
        if (!(toHz > 0)) toHz = fromHz;
        float y = 0;
        if (looping)
            for (int i = 0; i < s.Length; i++) y += Alpha(i, s.Length, fromHz, toHz) * (s[i] - y);
        for (int i = 0; i < s.Length; i++)
        {
            y += Alpha(i, s.Length, fromHz, toHz) * (s[i] - y);
            s[i] = y;
        }
    }

    static float Alpha(int i, int n, float fromHz, float toHz)
    {
        float hz = fromHz == toHz ? fromHz : fromHz * MathF.Pow(toHz / fromHz, n > 1 ? i / (float)(n - 1) : 0f);
        return 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);
    }

    internal static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        for (int i = 0; i < s.Length; i++) p = MathF.Max(p, MathF.Abs(s[i]));
        return p;
    }

    /// <summary>Scales so the loudest sample is exactly the given peak (silence stays silent).</summary>
    internal static void NormalizeTo(Span<float> s, float peak)
    {
        float p = Peak(s);
        if (p <= 1e-9f) return;
        float k = peak / p;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    internal static float Amplitude(float a) => float.IsFinite(a) ? Math.Clamp(a, 0f, 1f) : 0f;

    /// <summary>Whole cycles of a frequency that fit a loop, at least one, so the loop wraps in phase.</summary>
    internal static int LoopCycles(float hz, float seconds, int multipleOf = 1)
    {
        int c = (int)MathF.Round(hz * seconds / multipleOf) * multipleOf;
        return Math.Max(multipleOf, c);
    }
}
