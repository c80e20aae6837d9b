/*
 * Creates four audio sources under one "Audio" object, each with its own synthesised clip and
 * volume. Having a source each lets the sounds overlap without swapping clips. The scene builder
 * gives three of them to the mission controller and uses the fourth as the click of the buttons.
 */
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>The mission's sounds: the result jingles, the kill sting and the button click.</summary>
internal sealed class MissionAudio
{
    public readonly AudioSource complete, failed, kill, click;

    public MissionAudio()
    {
        var root = B.Empty("Audio");
        complete = Source(root, "M_C", ClipSynth.WinJingle(), 0.9f);
        failed = Source(root, "M_f", ClipSynth.LoseJingle(), 0.9f);
        // The sting is a hit mixed with a triangle tone that sweeps up from 880 to 1320.
        kill = Source(root, "Death_voice", ClipSynth.Mix("kill sting", ClipSynth.Hit(),
            ClipSynth.Sweep(Waveform.Triangle, 880f, 1320f, 0.18f, 0.005f, 0.12f, 0.35f)), 0.8f);
        click = Source(root, "UiClick", ClipSynth.UiClick(), 0.6f);
    }

    static AudioSource Source(SceneObject root, string name, AudioClip clip, float volume)
    {
        var s = B.Empty(name, root.transform).AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        return s;
    }
}
