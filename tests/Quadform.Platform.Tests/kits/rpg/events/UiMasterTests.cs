/*
 * Checks the list of open windows and the menus built on it. Windows join the list when shown and
 * leave it when hidden or removed, and UiMaster opens, toggles and closes them for the player. An
 * open menu also holds the player and frees the pointer, and closing the last one undoes both.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Rpg.Events;

public class UiMasterTests
{
    /// <summary>
    /// A window made with shown false is switched off after its component is added, so it starts
    /// out off the list.
    /// </summary>
    static UiMasterWindow Window(string name, bool menu = false, bool destroy = false, bool shown = true)
    {
        var w = new SceneObject(name).AddComponent<UiMasterWindow>();
        w.isMenu = menu;
        w.destroyOnRemove = destroy;
        if (!shown) w.sceneObject.SetActive(false);
        return w;
    }

    [Fact]
    public void Shown_windows_list_themselves_and_remove_all_takes_every_one_down()
    {
        using var w = new EventsWorld();
        var master = new SceneObject("Player") { tag = "Player" }.AddComponent<UiMaster>();
        var status = Window("Status", menu: true, shown: false);
        var popup = Window("Popup", destroy: true);
        var d = EventsWorld.Dialogue("talk", 0.05f, new DialoguePage("Guard", "Stop right there."));
        var seq = EventsWorld.Sequence("event", new EventShowDialogue(d), new EventWait(1f));
        int finished = 0;
        seq.OnFinished += _ => finished++;
        Assert.Equal([popup], UiMaster.OpenWindows);

        status.Show();
        seq.Play();
        // The list keeps the order in which windows were shown, and the dialogue's shared window
        // is in it like the others.
        Assert.Equal([popup, status, DialogueWindow.Shared], UiMaster.OpenWindows);
        Assert.True(UiMaster.MenuOpen);

        int removed = 0;
        popup.Removed += _ => removed++;
        master.RemoveAllWindows();
        Assert.Empty(UiMaster.OpenWindows);
        Assert.Equal(1, removed);
        Assert.False(status.sceneObject.ActiveSelf);
        Assert.False(UiMaster.MenuOpen);
        // the dialogue that was showing stops, and so does its event: nothing is left holding the player
        Assert.False(d.isShowing);
        // Taking the window away stops the dialogue, which stops the sequence waiting for it
        // rather than letting it go on to its next step.
        Assert.False(seq.isPlaying);
        Assert.False(EventGlobals.freezeAll);
        w.Frames();
        Assert.True(popup.IsDestroyed);
        // The stopped sequence still had a one-second wait ahead; two seconds show that it neither
        // goes on nor reports a finish.
        w.Seconds(2);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_menu_freezes_the_player_and_frees_the_pointer_until_it_is_closed()
    {
        using var w = new EventsWorld();
        var master = new SceneObject("Player").AddComponent<UiMaster>();
        var status = Window("Status", shown: false);
        var skills = Window("Skills", menu: true, shown: false);
        var hint = Window("Hint");
        // Sets the pointer as it is during play, so that the test can tell whether closing the
        // menus puts this state back.
        PlatformInput.PointerLocked = true;
        PlatformInput.PointerVisible = false;

        master.OpenMenu(status);
        master.ToggleMenu(skills);
        // Status was built as a plain window; OpenMenu is what makes it a menu, and so CloseMenu
        // takes it down later.
        Assert.True(status.isMenu && status.IsOpen && skills.IsOpen);
        Assert.True(EventGlobals.freezeAll);
        // Two open menus share a single hold, so closing skills alone leaves the player frozen by
        // status.
        Assert.Equal(1, EventGlobals.FreezeHolds);
        Assert.False(PlatformInput.PointerLocked);
        Assert.True(PlatformInput.PointerVisible);

        master.ToggleMenu(skills);
        Assert.False(skills.IsOpen);
        Assert.True(EventGlobals.freezeAll);
        master.CloseMenu();
        Assert.False(status.IsOpen);
        Assert.True(hint.IsOpen); // not a menu
        Assert.False(EventGlobals.freezeAll);
        Assert.True(PlatformInput.PointerLocked);
        Assert.False(PlatformInput.PointerVisible);

        // the back key closes an open menu
        master.OpenMenu(skills);
        w.Frames();
        w.Tap(Key.Escape);
        Assert.False(skills.IsOpen);
        Assert.False(EventGlobals.freezeAll);
    }
}
