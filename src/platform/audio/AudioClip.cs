namespace Quadform.Platform.Audio;

/// <summary>
/// A mono sound held as float samples in -1..1. The device copy is made the first time a working
/// audio device plays it, so clips can be made and inspected in headless runs.
/// Samples are not meant to change after the clip was first played.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public string name;
    public readonly float[] samples;
    public readonly int sampleRate;

    /// <summary>Device copy; made lazily, dropped when the device closes.</summary>
    internal ClipSound? sound;
    internal bool loadFailed;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < 1000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be 1000..192000");
        this.name = name ?? "";
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    /// <summary>Seconds at normal pitch.</summary>
    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => $"{name} ({length:0.###} s)";
}
