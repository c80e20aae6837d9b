/*
 * Runs AudioDevice through its native output on Linux, once with an ALSA configuration that
 * discards sound and once with one that cannot open. The first test follows a whole life: open,
 * play, reuse voices, destroy a source, close, and open again. The second shows that a failed open
 * leaves sources silent but timed and logs a single warning. Device, settings and environment are
 * shared by the process, so each test restores what it changes in a finally block.
 */
using System.Runtime.InteropServices;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Audio;

/// <summary>
/// The real device path against an output that discards everything. ALSA reads its configuration
/// from the native environment when the device opens, so the variable is set there, before Open.
/// </summary>
public partial class SilentAudioDeviceTests
{
    const float Dt = 1 / 60f;

    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only the runtime's own copy, which
    /// native libraries do not see; hence the direct libc call.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// Needed to restore a variable that was not set before, which setenv cannot express.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnvironment(string name);

    static void PointAlsaAtNullOutput()
    {
        // A configuration chosen from outside wins, and other systems do not use ALSA.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return;
        var path = Path.Combine(Path.GetTempPath(), "quadform-null-audio.conf");
        File.WriteAllText(path, "pcm.!default { type null }\n");
        // The managed copy is set as well, so a later call returns early and the other test reads
        // this path as the previous value to restore.
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", path);
        SetNativeEnvironment("ALSA_CONFIG_PATH", path, 1);
    }

    [Fact]
    public void Plays_loops_and_overlapping_one_shots_on_a_real_device_and_recovers_after_close()
    {
        PointAlsaAtNullOutput();
        var world = new TestHost().world;
        var engine = ClipSynth.EngineLoop();
        var shot = ClipSynth.Shot();
        var speaker = new SceneObject("speaker");
        var loopSrc = speaker.AddComponent<AudioSource>();
        var shotSrc = new SceneObject("gun").AddComponent<AudioSource>();
        try
        {
            Assert.True(AudioDevice.Open(), "a null ALSA output should give a working device");
            Assert.True(AudioDevice.Open()); // opening twice is harmless
            AudioSettings.volume = 0.5f;
            AudioSettings.muted = true;
            AudioSettings.muted = false;

            loopSrc.clip = engine;
            loopSrc.loop = true;
            loopSrc.Play();
            // Playing with the device open gives the clip its device sound; Close takes it away
            // again further down.
            Assert.NotNull(engine.sound);
            shotSrc.clip = shot;
            shotSrc.Play();
            // The null output drains sounds faster than real time, so only the loop is sure to be heard still.
            Assert.True(loopSrc.DeviceSounding);
            // A single main Play already creates the full set of one-shot voices for that clip,
            // beside one main voice.
            Assert.Equal(ClipSound.MaxOneShotVoices, shot.sound!.OneShotVoiceCount);
            Assert.Equal(1, shot.sound.MainVoiceCount);
            for (int i = 0; i < 12; i++)
            {
                // Twelve overlapping shots must reuse those voices, so the count stays where it
                // was.
                loopSrc.PlayOneShot(shot);
                world.Frame(Dt);
            }
            Assert.Equal(ClipSound.MaxOneShotVoices, shot.sound.OneShotVoiceCount);

            // steady state: streaming the loop, one-shots on pooled voices, volume and pitch changes
            Assert.Equal(0, Allocations.LeastOfTwo(() =>
            {
                // One measured pass mixes everything a busy game does: a one-shot per frame,
                // volume flipping between 0.8 and 0.6, pitch stepping through 1, 1.1 and 1.2, and
                // a main restart every 30 frames.
                for (int i = 0; i < 120; i++)
                {
                    loopSrc.PlayOneShot(shot, 0.5f);
                    loopSrc.volume = i % 2 == 0 ? 0.8f : 0.6f;
                    loopSrc.pitch = 1f + i % 3 * 0.1f;
                    if (i % 30 == 0) shotSrc.Play();
                    world.Frame(Dt);
                }
            }));

            // timing is the same as without a device
            Assert.True(loopSrc.isPlaying);
            Assert.True(loopSrc.DeviceSounding);
            shotSrc.Play();
            // 18 frames are 0.3 s, by which time the shot has to be over.
            for (int i = 0; i < 18; i++) world.Frame(Dt);
            Assert.False(shotSrc.isPlaying);

            // Taken before the destroy, because the check below expects exactly one playback
            // fewer.
            int tracked = AudioDevice.TrackedPlaybacks;
            Component.Destroy(speaker);
            world.Frame(Dt);
            Assert.False(loopSrc.isPlaying);
            Assert.False(loopSrc.DeviceSounding);
            Assert.Equal(tracked - 1, AudioDevice.TrackedPlaybacks);

            // Closing also detaches the sounds from their clips, so a clip holds nothing from a
            // closed device and gets a new sound after the next Open.
            AudioDevice.Close();
            Assert.False(AudioDevice.Available);
            Assert.Null(shot.sound);
            Assert.Equal(0, AudioDevice.TrackedSounds);
            shotSrc.Play(); // silent again, still timed
            Assert.True(shotSrc.isPlaying);

            Assert.True(AudioDevice.Open());
            shotSrc.Play();
            shotSrc.PlayOneShot(shot);
            Assert.NotNull(shot.sound);
            world.Frame(Dt);
        }
        finally
        {
            // Runs even after a failed assertion, as AudioSourceTests requires that no device is
            // open.
            AudioDevice.Close();
            AudioSettings.volume = 1f;
        }
        Assert.False(AudioDevice.Available);
    }

    [Fact]
    public void Without_an_output_the_game_runs_silently_and_says_so_once()
    {
        if (!OperatingSystem.IsLinux()) return;
        var previous = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");
        var path = Path.Combine(Path.GetTempPath(), "quadform-missing-audio.conf");
        // Names a card number the test counts on being absent, so that opening fails.
        File.WriteAllText(path, "pcm.!default { type hw card 97 }\n");
        var lines = new List<string>();
        void Capture(string line) => lines.Add(line);
        // Only the native variable changes here; the managed one keeps the value read into
        // previous.
        SetNativeEnvironment("ALSA_CONFIG_PATH", path, 1);
        Log.LineWritten += Capture;
        // The flag is static, so a failed open earlier in the process could otherwise suppress the
        // warning this test waits for.
        AudioDevice.reportedMissing = false;
        try
        {
            var world = new TestHost().world;
            // Opened twice on purpose: both attempts fail, yet the last assertion allows one
            // warning only.
            Assert.False(AudioDevice.Open());
            Assert.False(AudioDevice.Open());
            Assert.False(AudioDevice.Available);
            AudioDevice.Close();
            AudioSettings.volume = 0.4f;
            var src = new SceneObject("speaker").AddComponent<AudioSource>();
            src.clip = ClipSynth.Coin();
            src.Play();
            src.PlayOneShot(ClipSynth.Hit());
            Assert.Null(src.clip.sound);
            Assert.True(src.isPlaying);
            // 30 frames are 0.5 s, enough for both sounds to run out on simulated time.
            for (int i = 0; i < 30; i++) world.Frame(Dt);
            Assert.False(src.isPlaying);
        }
        finally
        {
            // Log.LineWritten is static, so a handler left behind would go on collecting lines
            // from other tests.
            Log.LineWritten -= Capture;
            AudioSettings.volume = 1f;
            if (previous != null) SetNativeEnvironment("ALSA_CONFIG_PATH", previous, 1);
            else UnsetNativeEnvironment("ALSA_CONFIG_PATH");
        }
        // Counts only the lines that match, so unrelated log output does not fail the test.
        Assert.Single(lines, l => l.StartsWith("WARNING:", StringComparison.Ordinal) && l.Contains("without sound"));
    }
}
