using Quadform.Game.Flow;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Flow;

/// <summary>
/// The tune of the menus: every menu screen brings it, the first one keeps it across loads and the
/// later copies give way, so it plays on without a break from the title to the mission's loading screen.
/// </summary>
public static class MenuMusic
{
    public const string Tag = "MenuMusic";

    static AudioClip? tune;

    static AudioClip Tune() => tune ??= ClipSynth.Melody("menu tune", Waveform.Triangle, 0.22f,
        Note.Key(60, 0.4f), Note.Key(64, 0.4f), Note.Key(67, 0.4f), Note.Key(72, 0.8f), Note.Rest(0.4f),
        Note.Key(69, 0.4f), Note.Key(67, 0.4f), Note.Key(64, 0.4f), Note.Key(65, 0.8f), Note.Rest(0.4f),
        Note.Key(62, 0.4f), Note.Key(65, 0.4f), Note.Key(69, 0.4f), Note.Key(67, 0.8f), Note.Rest(0.4f),
        Note.Key(64, 0.4f), Note.Key(62, 0.4f), Note.Key(59, 0.4f), Note.Key(60, 1.2f), Note.Rest(0.8f));

    public static void Build()
    {
        var o = B.Empty("MenuMusic");
        o.tag = Tag;
        var source = o.AddComponent<AudioSource>();
        source.clip = Tune();
        source.loop = true;
        source.volume = 0.5f;
        source.playOnStart = true;
        o.AddComponent<Dontdestroyonload_sound>();
    }

    /// <summary>Ends the tune where the menus end.</summary>
    public static void Stop() => B.Empty("MenuMusicStop").AddComponent<LeaveKeptBehind>().keptTag = Tag;
}
