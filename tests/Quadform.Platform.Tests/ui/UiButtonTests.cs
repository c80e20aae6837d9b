/*
 * Checks when a button press reaches its handlers, and how the click event behaves when handlers
 * fail, edit the listener list or are copied with their button. Press works from code, without a
 * pointer or a frame, and returns whether the click was delivered. The event test uses a bare
 * UiEvent, so no world is needed there. The copy test relies on a handler bound to a component,
 * whose target can be swapped for the copied one.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class UiButtonTests
{
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Press_runs_handlers_only_when_usable(bool interactable, bool enabled, bool active, bool fires)
    {
        using var ui = new UiWorld();
        var button = UiWorld.NewButton(UiWorld.NewCanvas().transform, Vector2.Zero, new Vector2(10, 10));
        int n = 0;
        button.onClick.AddListener(() => n++);
        button.interactable = interactable;
        button.enabled = enabled;
        // This switches off the canvas object, not the button, so an inactive parent alone must be
        // enough to block the press.
        button.sceneObject.parent!.SetActive(active);
        Assert.Equal(fires, button.Press());
        Assert.Equal(fires ? 1 : 0, n);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_rest_still_run()
    {
        using var ui = new UiWorld();
        var button = UiWorld.NewButton(UiWorld.NewCanvas().transform, Vector2.Zero, new Vector2(10, 10));
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        // The log event is static, so it is released in the finally block even when an assertion
        // fails.
        Log.LineWritten += listen;
        try
        {
            using var expected = ui.ExpectErrors("boom");
            int n = 0;
            button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.onClick.AddListener(() => n++);
            // The press still counts as delivered although one of its handlers threw.
            Assert.True(button.Press());
            Assert.Equal(1, n);
            Assert.Contains(lines, l => l.StartsWith("ERROR: ") && l.Contains("boom"));
        }
        finally { Log.LineWritten -= listen; }
    }

    [Fact]
    public void Handlers_may_change_the_list_while_the_event_runs()
    {
        var e = new UiEvent();
        var order = new List<string>();
        // Declared before First because First refers to it; it is assigned before the event fires,
        // so the null is not seen there.
        Action? second = null;
        void First() { order.Add("first"); e.RemoveListener(second!); e.AddListener(() => order.Add("late")); }
        second = () => order.Add("second");
        e.AddListener(First);
        e.AddListener(second);
        // The first run gives "first" and "second", though second was removed on the way, and
        // leaves First and the "late" handler in the list.
        e.Invoke(); // all that were there when it fired
        // First has to go, or the next run would call it again and add another "late" handler.
        // Naming the method again makes a new delegate, so removal must match by equality.
        e.RemoveListener(First);
        e.Invoke();
        Assert.Equal(["first", "second", "late"], order);
    }

    /// <summary>
    /// Gives the click event a handler whose target is a component on the template's own object.
    /// </summary>
    sealed class Counter : Component
    {
        public int count;
        public void Hit() => count++;
    }

    [Fact]
    public void Copies_of_a_button_template_have_their_own_click_event()
    {
        using var ui = new UiWorld();
        var canvas = UiWorld.NewCanvas();
        var template = UiWorld.NewButton(canvas.transform, Vector2.Zero, new Vector2(10, 10));
        var counter = template.sceneObject.AddComponent<Counter>();
        template.onClick.AddListener(counter.Hit);

        var copyObj = Component.Copy(template.sceneObject, Vector3.Zero, Quaternion.Identity, canvas.transform);
        var copy = copyObj.GetComponent<UiButton>()!;
        var copyCounter = copyObj.GetComponent<Counter>()!;
        Assert.NotSame(template.onClick, copy.onClick);
        template.onClick.AddListener(() => { }); // not seen by the copy
        // The copy holds the one handler present when it was made, so adding to the template
        // afterwards leaves its count at 1.
        Assert.Equal(1, copy.onClick.ListenerCount);
        copy.Press();
        Assert.Equal(1, copyCounter.count); // the handler follows to the copied component
        Assert.Equal(0, counter.count);
    }
}
