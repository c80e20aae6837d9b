/*
 * Checks that TestHost fails a test when an error is logged, whether from a component, the test
 * itself or another thread. Errors surface as UnexpectedErrorException at the next Frames call or,
 * failing that, at Dispose, unless an ExpectErrors scope matches their text. The last tests cover
 * isolation: static state is reset between hosts, and log files stay inside the host's own
 * temporary folder.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Host;

/// <summary>The harness turns what play only logs into failed tests.</summary>
public class SafetyNetTests
{
    sealed class BreaksOnStart : Component
    {
        protected internal override void OnStart() => throw new InvalidOperationException("start went wrong");
    }

    sealed class Fine : Component
    {
        public int frames;
        protected internal override void OnFrame() => frames++;
    }

    [Fact]
    public void A_component_that_throws_in_its_start_step_fails_the_frame_with_its_text_and_stack()
    {
        using var t = new TestHost();
        new SceneObject("broken").AddComponent<BreaksOnStart>();
        // Three frames are asked for, but the start step throws in the first, so the count checked
        // below stops at 1.
        var failure = Assert.Throws<UnexpectedErrorException>(() => t.Frames(3));
        Assert.Contains("start went wrong", failure.Message);
        Assert.Contains(nameof(BreaksOnStart), failure.Message);
        Assert.Contains(" at ", failure.Message); // the stack came along
        Assert.Equal(1, Time.frameCount); // stopped after the frame that logged it
    }

    [Fact]
    public void Expected_errors_pass_while_others_and_missing_ones_fail()
    {
        using var t = new TestHost();
        var fine = new SceneObject("fine").AddComponent<Fine>();
        // The scope must be open before the frame that runs the start step, because that frame is
        // where the error is logged.
        using (t.ExpectErrors("start went wrong"))
        {
            new SceneObject("broken").AddComponent<BreaksOnStart>();
            t.Frames(2);
        }
        Assert.Equal(2, fine.frames); // the rest of the game went on

        // An error other than the expected one still fails ...
        var scope = t.ExpectErrors("something else");
        // The open scope expects other text, so this error is not absorbed and the next Frames
        // call throws. The scope stays unmatched, which is why disposing it throws too.
        Log.Error("an unrelated fault");
        Assert.Throws<UnexpectedErrorException>(() => t.Frames());
        // ... and a scope whose error never came fails when it ends.
        var missing = Assert.Throws<UnexpectedErrorException>(scope.Dispose);
        Assert.Contains("something else", missing.Message);
    }

    [Fact]
    public void An_error_logged_from_another_thread_fails_the_next_frame()
    {
        using var t = new TestHost();
        var worker = new Thread(() => Log.Error("worker fell over"));
        worker.Start();
        // Joining first guarantees the error is logged before the frame runs; without it the
        // outcome would depend on thread timing.
        worker.Join();
        var failure = Assert.Throws<UnexpectedErrorException>(() => t.Frames());
        Assert.Contains("worker fell over", failure.Message);
    }

    [Fact]
    public void An_error_left_at_the_end_fails_the_dispose()
    {
        // Not held in a using, because Dispose is the call under test and has to throw inside the
        // assertion.
        var t = new TestHost();
        Log.Error("logged after the last frame");
        Assert.Throws<UnexpectedErrorException>(t.Dispose);
    }

    [Fact]
    public void A_new_world_starts_from_a_clean_slate()
    {
        using (var first = new TestHost(new TestOptions { width = 640, height = 480 }))
        {
            // Each setting here differs from what the second host must show, so a value carried
            // over would be caught: 640 by 480 against 1280 by 720, for example.
            Time.timeScale = 1e-6f;
            Quadform.Platform.Render.RenderSettings.fog = true;
            Quadform.Platform.UI.Toast.Show("hello");
            first.Hold(Quadform.Platform.Input.Key.W);
            // Frames run so that the held key is really seen as down, which the next assertion
            // confirms before the reset is tested.
            first.Frames(3);
            Assert.True(Quadform.Platform.Input.Input.GetKey(Quadform.Platform.Input.Key.W));
        }
        using var second = new TestHost();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
        Assert.False(Quadform.Platform.Render.RenderSettings.fog);
        Assert.Null(Quadform.Platform.UI.Toast.Current);
        Assert.False(Quadform.Platform.Input.Input.GetKey(Quadform.Platform.Input.Key.W));
        Assert.Same(second.world, World.Current);
        Assert.Empty(second.Toasts);
    }

    [Fact]
    public void Test_hosts_write_no_log_file_unless_asked_and_then_only_into_their_own_folder()
    {
        using (var quiet = new TestHost())
        {
            Log.Info("nothing on disk");
            Assert.Null(Log.FilePath);
        }
        // Declared outside the block so that the folder can still be checked after the host is
        // disposed.
        string folder;
        using (var t = new TestHost(new TestOptions { logFile = true }))
        {
            folder = t.Folder;
            Log.Info("kept on disk");
            Assert.Equal(Path.Combine(folder, "quadform.log"), Log.FilePath);
            Assert.StartsWith(Path.GetTempPath(), Log.FilePath);
            // Read while the host is still alive, so the line has to reach the disk without
            // waiting for Dispose.
            Assert.Contains("kept on disk", File.ReadAllText(Log.FilePath!));
        }
        Assert.Null(Log.FilePath);
        Assert.False(Directory.Exists(folder)); // the harness cleans up after itself
    }
}
