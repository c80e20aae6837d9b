/*
 * Checks that a toast lasts two seconds of unscaled time, is replaced by a newer one and does not
 * outlive its world, counting time in frames of 1/60 second.
 */
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class ToastTests
{
    [Fact]
    public void A_toast_shows_for_two_real_seconds_even_when_paused()
    {
        using var ui = new UiWorld();
        var heard = new List<string>();
        Action<string> listen = heard.Add;
        // The event is static, so the listener has to come off in the finally block or it would go
        // on hearing other tests' toasts.
        Toast.Shown += listen;
        try
        {
            ui.Frame();
            Time.timeScale = 0f;
            Toast.Show("Saved");
            Toast.Show(""); // nothing to show: ignored
            Assert.Equal("Saved", Toast.Current);
            ui.Frame(114); // 1.9 s
            Assert.Equal("Saved", Toast.Current);
            Assert.InRange(Toast.Remaining, 0.05f, 0.15f);
            ui.Frame(7);   // past 2 s
            Assert.Null(Toast.Current);
            Assert.Equal(0f, Toast.Remaining);

            Toast.Show("one");
            ui.Frame(60);
            Toast.Show("two"); // a new message starts its own two seconds
            // By now 150 frames, 2.5 s, have passed since "one" but only 1.5 s since "two".
            ui.Frame(90);
            Assert.Equal("two", Toast.Current);
            Assert.Equal(["Saved", "one", "two"], heard);
        }
        finally { Toast.Shown -= listen; }
    }

    [Fact]
    public void A_toast_from_an_earlier_world_is_not_shown()
    {
        using (var first = new UiWorld())
        {
            first.Frame(300);
            Toast.Show("old");
        }
        using var ui = new UiWorld();
        // No frame has run in the new world, so the old toast cannot simply have timed out here.
        Assert.Null(Toast.Current);
    }
}
