/*
 * Runs a two-scene game through HeadlessHost and checks what the host reports: the active scene,
 * presses, opened addresses, log lines and saved settings. Scenes builds the world, and Counter
 * reacts to presses by its running count, so the order of the presses matters. A second host then
 * opens the same settings path to show that the count outlived the first.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Platform.Tests.Host;

public class HeadlessHostTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "quadform-host-" + Guid.NewGuid().ToString("N"));

    public HeadlessHostTests()
    {
        Directory.CreateDirectory(dir);
        Log.echoToConsole = false;
    }

    public void Dispose() => Directory.Delete(dir, true);

    sealed class Counter : Component, IPressable
    {
        public bool interactable = true;
        public int presses;
        public bool Press()
        {
            // Refuses before counting, so a locked or hidden button leaves the saved "Presses"
            // value as it was.
            if (!interactable || !isActiveAndEnabled) return false;
            presses++;
            world.Settings.SetInt("Presses", presses);
            if (presses == 2) Application.OpenUrl("https://example.org/store");
            if (presses == 3) Application.OpenUrl("file:///etc/passwd");
            return true;
        }
    }

    static SceneList Scenes() => new SceneList()
        .Add("Boot", w => { })
        .Add("Menu", w =>
        {
            new SceneObject("PlayButton").AddComponent<Counter>();
            var locked = new SceneObject("LockedButton").AddComponent<Counter>();
            locked.interactable = false;
            new SceneObject("HiddenButton").AddComponent<Counter>().sceneObject.SetActive(false);
        });

    [Fact]
    public void Host_loads_steps_presses_and_records_what_the_game_did()
    {
        var path = Path.Combine(dir, "s.db");
        using (var host = new HeadlessHost(Scenes(), path))
        {
            Assert.True(host.LoadScene("Menu"));
            Assert.Equal("Menu", host.ActiveSceneName);
            host.Step(0.5);
            // Half a second gives 30 frames, so the host steps at 60 frames per second.
            Assert.Equal(30, Time.frameCount);
            Assert.True(host.Press("PlayButton"));
            Assert.False(host.Press("LockedButton"));
            Assert.False(host.Press("HiddenButton"));
            Assert.False(host.Press("NoSuchButton"));
            Assert.True(host.Press("PlayButton"));
            Assert.True(host.Press("PlayButton"));
            // Three presses have succeeded: the second opened the https address and the third
            // asked for the file one, which shows up in the log instead.
            Assert.Equal(new[] { "https://example.org/store" }, host.OpenedUrls); // other schemes are refused
            Assert.Contains(host.LogLines, l => l.Contains("file:///etc/passwd"));
            using (host.ExpectErrors("not in the scene list")) Assert.False(host.LoadScene("Nowhere"));
            Assert.Equal("Menu", host.ActiveSceneName);
        }
        // The first host is disposed by now, so the 3 must come from the stored settings, not from
        // a live Counter.
        using (var again = new HeadlessHost(Scenes(), path))
            Assert.Equal(3, again.Settings.GetInt("Presses"));
    }
}
