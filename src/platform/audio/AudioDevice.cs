using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Audio;

/// <summary>
/// The sound output. Without a working device the game runs silently: no audio call reaches the
/// device unless <see cref="Open"/> succeeded.
/// </summary>
public static class AudioDevice
{
    static readonly List<SourcePlayback> playbacks = new();
    static readonly List<ClipSound> sounds = new();
    internal static bool reportedMissing;

    public static bool Available { get; private set; }

    /// <summary>Opens the default output; false (logged once) when there is none.</summary>
    public static bool Open()
    {
        if (Available) return true;
        bool ready, quieted = false;
        try
        {
            QuietAlsa.Apply();
            // The library's own warning of a missing device would say again what the log line below says.
            Host.LibraryLog.BeginQuiet();
            quieted = true;
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A broken native install must cost the sound, not the game.
            Log.Warn("the audio library could not be loaded: " + e.Message);
            ready = false;
        }
        finally
        {
            if (quieted) Host.LibraryLog.EndQuiet();
        }
        if (!ready)
        {
            if (!reportedMissing) Log.Warn("no audio device could be opened; the game runs without sound");
            reportedMissing = true;
            return false;
        }
        Available = true;
        Log.Info("audio device open");
        AudioSettings.Apply();
        return true;
    }

    /// <summary>Stops every sound and frees every device copy; clips reload if the device opens again.</summary>
    public static void Close()
    {
        if (!Available) return;
        // Streams read from the clips' memory, so sources let go before the clips do.
        for (int i = playbacks.Count - 1; i >= 0; i--) playbacks[i].Release();
        playbacks.Clear();
        for (int i = sounds.Count - 1; i >= 0; i--) sounds[i].Release();
        sounds.Clear();
        Raylib.CloseAudioDevice();
        Available = false;
    }

    internal static void Track(SourcePlayback p) => playbacks.Add(p);
    internal static void Untrack(SourcePlayback p) => playbacks.Remove(p);
    internal static void Track(ClipSound s) => sounds.Add(s);
    internal static int TrackedSounds => sounds.Count;
    internal static int TrackedPlaybacks => playbacks.Count;
}
