using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>Game-wide loudness, applied to the device whenever one is open.</summary>
public static class AudioSettings
{
    static float level { get => Ambient.state.volume; set => Ambient.state.volume = value; }
    static bool silenced { get => Ambient.state.muted; set => Ambient.state.muted = value; }

    /// <summary>Overall volume 0..1.</summary>
    public static float volume
    {
        get => level;
        set { level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); Apply(); }
    }

    public static bool muted
    {
        get => silenced;
        set { silenced = value; Apply(); }
    }

    /// <summary>What the device is set to: 0 when muted.</summary>
    public static float EffectiveVolume => silenced ? 0f : level;

    internal static void Apply()
    {
        if (AudioDevice.Available) Raylib.SetMasterVolume(EffectiveVolume);
    }
}
