namespace Quadform.Platform.Audio;

/// <summary>One note of a melody; a frequency of 0 is a rest.</summary>
public readonly record struct Note(float frequency, float seconds)
{
    /// <summary>Equal-tempered pitch of a key number (69 = A4 = 440 Hz, 60 = C4).</summary>
    public static float Hz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    public static Note Key(int key, float seconds) => new(Hz(key), seconds);

    public static Note Rest(float seconds) => new(0, seconds);
}
